namespace Skyhop.Engine.Audio;

/// <summary>The sound events the game plays, by name; the desktop device generates a sound for each.</summary>
public static class SoundNames
{
    public const string Jump = "jump";
    public const string Land = "land";
    public const string Footstep = "footstep";
    public const string Dash = "dash";
    public const string Jetpack = "jetpack";
    public const string Pickup = "pickup";
    public const string Coin = "coin";
    public const string Checkpoint = "checkpoint";
    public const string Fall = "fall";
    public const string Finish = "finish";
    public const string Click = "click";
    public const string Error = "error";
}
