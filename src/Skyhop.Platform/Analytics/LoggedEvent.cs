namespace Skyhop.Platform.Analytics;

/// <summary>One logged event of the reporting SDK.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<EventParameter> Parameters);
