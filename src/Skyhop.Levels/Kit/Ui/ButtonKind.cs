namespace Skyhop.Levels.Kit.Ui;

/// <summary>What pressing a button does, which sets its colour: go on, stop or leave, a calm choice, or a plain one.</summary>
public enum ButtonKind
{
    Plain,
    Go,
    Stop,
    Calm,
}
