namespace Skyhop.Desktop.Input;

/// <summary>One step of a scripted run: from <see cref="Frame"/> on, input <see cref="Name"/> reads <see cref="Value"/>.</summary>
public readonly record struct ScriptStep(int Frame, string Name, float Value);
