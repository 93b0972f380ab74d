namespace Skyhop.Game.Progress.WorldTime;

/// <summary>How one GET ended: the body on success, otherwise the error text; a dropped request has neither.</summary>
public sealed record WorldTimeResponse(bool Succeeded, string Body, string Error, bool Dropped = false);
