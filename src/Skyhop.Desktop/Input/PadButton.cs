namespace Skyhop.Desktop.Input;

public enum PadButton
{
    A,
    B,
    Start,
}
