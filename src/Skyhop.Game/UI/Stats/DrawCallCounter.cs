using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.UI.Stats;

/// <summary>Shows the set-pass calls, draw calls and vertices the renderer reported for the last frame.</summary>
public sealed class DrawCallCounter : Component
{
    private const int TextCapacity = 500;

    public Engine.UI.UIText? UIText;

    /// <summary>Counter "SetPass Calls Count" while the component is enabled.</summary>
    public RenderStatsRecorder? setPassCallsRecorder;

    /// <summary>Counter "Draw Calls Count" while the component is enabled.</summary>
    public RenderStatsRecorder? drawCallsRecorder;

    /// <summary>Counter "Vertices Count" while the component is enabled.</summary>
    public RenderStatsRecorder? verticesRecorder;

    [SuppressMessage("Style", "IDE1006", Justification = "The overlay's graphs know it by this name.")]
    private string Text = "";
    private string statsText = "";

    protected override void OnEnable()
    {
        setPassCallsRecorder = World.RenderStats.StartRecorder(RenderStats.SetPassCallsCounter);
        drawCallsRecorder = World.RenderStats.StartRecorder(RenderStats.DrawCallsCounter);
        verticesRecorder = World.RenderStats.StartRecorder(RenderStats.VerticesCounter);
    }

    protected override void OnDisable()
    {
        setPassCallsRecorder?.Dispose();
        drawCallsRecorder?.Dispose();
        verticesRecorder?.Dispose();
    }

    protected override void FrameTick()
    {
        var builder = new StringBuilder(TextCapacity);
        AppendLine(builder, "SetPass Calls: {0}", setPassCallsRecorder);
        AppendLine(builder, "Draw Calls: {0}", drawCallsRecorder);
        AppendLine(builder, "Vertices: {0}", verticesRecorder);
        Text = builder.ToString();
        if (Text.Length > 0)
        {
            statsText = Text;
            UIText!.Text = statsText;
        }
    }

    private static void AppendLine(StringBuilder builder, string format, RenderStatsRecorder? recorder)
    {
        if (recorder is { Valid: true, LastValue: > 0 })
        {
            builder.AppendFormat(CultureInfo.InvariantCulture, format, recorder.LastValue).Append('\n');
        }
    }
}
