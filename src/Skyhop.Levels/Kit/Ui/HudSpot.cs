namespace Skyhop.Levels.Kit.Ui;

/// <summary>Where a HUD element sits: the corners and edges above the on-screen controls, the centre, or beside the jump button.</summary>
public enum HudSpot
{
    TopLeft,
    TopCentre,
    TopRight,
    Centre,
    BottomCentre,
    AboveJump,
}
