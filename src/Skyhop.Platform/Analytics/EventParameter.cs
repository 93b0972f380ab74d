namespace Skyhop.Platform.Analytics;

/// <summary>One parameter of a logged event: a name with a text or a 64-bit integer value.</summary>
public readonly record struct EventParameter(string Name, string? Text, long? Integer)
{
    public static EventParameter Of(string name, string? text) => new(name, text, null);

    public static EventParameter Of(string name, long integer) => new(name, null, integer);
}
