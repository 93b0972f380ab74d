using System.Globalization;
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Progress.WorldTime;

namespace Skyhop.Game.Tests.Progress.WorldTime;

/// <summary>What a misbehaving service cannot do to the game: flood its memory or collect its sockets.</summary>
public sealed class WorldDateTimeLimitsTests
{
    /// <summary>A well-formed reply padded to <paramref name="bytes"/> bytes.</summary>
    private static string PaddedReply(int bytes)
    {
        string reply = WorldTimeRig.Reply("2024-12-30T09:00:00+03:00", 1735538400);
        string padding = new('x', bytes - reply.Length - ",\"padding\":\"\"".Length);
        return reply[..^1] + ",\"padding\":\"" + padding + "\"}";
    }

    // A reply just inside the bound is taken; one beyond it is a failed request, announced or chunked.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reply_longer_than_64_kb_is_a_failed_request(bool chunked)
    {
        using var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Json(PaddedReply(WorldDateTime.MaximumReplyBytes)));
        string tooLong = PaddedReply(1024 * 1024);
        rig.Server.Enqueue(chunked ? ScriptedReply.ChunkedJson(tooLong) : ScriptedReply.Json(tooLong));
        rig.RunStartFetch();
        Assert.Equal((30, 9), (rig.Time.day, rig.Time.hour));
        Assert.Equal(WorldDateTime.MaximumReplyBytes, rig.HeldText.Length);

        rig.AwaitFetch(rig.Time.GetDataTime);

        Assert.StartsWith("Error: ", Assert.Single(rig.Errors));
        Assert.Equal("", rig.HeldText);
        Assert.Equal(0, rig.Time.GetlastInTime());
        Assert.Equal((30, 9), (rig.Time.day, rig.Time.hour));
    }

    [Fact]
    public void Asking_again_while_the_service_hangs_keeps_four_requests_and_drops_the_oldest()
    {
        using var rig = new WorldTimeRig();
        var answer = new TaskCompletionSource();
        for (int i = 0; i < 10; i++)
        {
            rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply($"2024-12-30T09:00:{i:00}+03:00", 1735538400 + i), answer.Task));
        }
        rig.World.Step(0.02f);

        // The start fetch and nine more: each beyond four drops the oldest, whose socket closes.
        for (int i = 0; i < 9; i++)
        {
            rig.Time.GetDataTime();
            rig.StepUntil(() => rig.Server.RequestLines.Count == i + 2);
        }
        rig.StepUntil(() => rig.Server.OpenConnections == WorldDateTime.MaximumRequestsInFlight);

        Assert.Equal(6, rig.World.Log.Messages(LogLevel.Warning).Count);
        answer.SetResult();
        rig.StepUntil(() => rig.Server.OpenConnections == 0 && rig.Time.DataTime.Length > 0);
        Assert.Empty(rig.Errors);
        // Only the last four requests were answered; whichever finished last wrote its second.
        Assert.InRange(rig.Time.second, 6, 9);
    }

    // A date the fetch read under one culture stays read: the held reply is not parsed again later.
    [Fact]
    public void The_held_reply_is_read_once_when_it_arrives()
    {
        using var rig = new WorldTimeRig("en-US");
        rig.Server.Enqueue(ScriptedReply.Json("{\"datetime\":\"12/31/2024 10:00:00\",\"unixtime\":1735628400}"));
        rig.RunStartFetch();
        Assert.Equal((31, 12), (rig.Time.day, rig.Time.month));
        // The day-first culture cannot read month 31.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");

        rig.Time.lastInTime(1735504865 - 60);

        Assert.Empty(rig.Errors);
        Assert.Equal(60, rig.Time.timeDiffInSeconds);
    }
}
