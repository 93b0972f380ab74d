using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>One button of a dialog: its object name, the key of its label, its kind and what it does.</summary>
public sealed record DialogButton(string Name, string TextKey, ButtonKind Kind, Action Click);
