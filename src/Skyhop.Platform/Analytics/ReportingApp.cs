namespace Skyhop.Platform.Analytics;

/// <summary>The reporting SDK's application handle; once it exists the SDK reports crashes by itself.</summary>
public sealed class ReportingApp
{
    internal ReportingApp()
    {
    }
}
