/*
 * Checks the command line that DisplayCheck.Advice offers when there is no display: the user's own
 * run, options included, placed behind xvfb-run so that it gets a virtual screen.
 */
using Skyhop.Desktop.Hosting;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class AdviceTests
{
    /// <summary>
    /// With -a, xvfb-run picks a free server number; -s hands the quoted screen setting to the
    /// server.
    /// </summary>
    private const string Xvfb = "xvfb-run -a -s \"-screen 0 1280x720x24\" ";

    // launcher, process, working folder -> the command to run (the assembly sits in /home/u/skyhop/bin)
    [Theory]
    [InlineData("./play", "/usr/bin/dotnet", "/home/u/skyhop", "./play --frames 3")]
    [InlineData(null, "/usr/bin/dotnet", "/home/u/skyhop", "dotnet bin/Skyhop.dll --frames 3")]
    [InlineData(null, "/usr/bin/dotnet", "/tmp", "dotnet /home/u/skyhop/bin/Skyhop.dll --frames 3")]
    [InlineData(null, "/home/u/skyhop/bin/Skyhop", "/home/u/skyhop/bin", "./Skyhop --frames 3")]
    [InlineData(null, "/home/u/skyhop/bin/Skyhop", "/home/u", "skyhop/bin/Skyhop --frames 3")]
    public void Without_a_display_the_advice_repeats_the_run_in_a_form_that_works_from_the_users_folder(
        string? launcher, string process, string folder, string expected)
    {
        // A launcher is repeated as given. Without one, the dotnet host needs the assembly's path,
        // while the program's own executable is named directly. Paths below the working folder
        // become relative; from /tmp the full path stays.
        string advice = DisplayCheck.Advice(launcher, process, "/home/u/skyhop/bin/Skyhop.dll", folder, ["--frames", "3"]);

        Assert.EndsWith("\n  " + Xvfb + expected, advice);
    }

    [Fact]
    public void Options_with_spaces_or_quotes_are_quoted_for_the_shell()
    {
        string advice = DisplayCheck.Advice("./play", null, "/x/Skyhop.dll", "/x", ["--axis", "MMouse X=1", "--scene", "it's"]);

        // A single quote cannot stand inside single quotes, so the text is closed, an escaped
        // quote added and the text reopened. Plain words such as --axis stay bare.
        Assert.EndsWith("./play --axis 'MMouse X=1' --scene 'it'\\''s'", advice);
    }
}
