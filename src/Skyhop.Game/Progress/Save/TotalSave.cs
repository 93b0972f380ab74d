using Skyhop.Engine.Core;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// The save owner: holds the <see cref="DataSave"/> record for the whole run. The first owner to wake is
/// registered and kept across scene changes; an owner in a later scene still loads its own record and
/// tells its graphs, then goes away at the end of the frame.
/// </summary>
public sealed class TotalSave : Component
{
    public DataSave saveData = new();

    /// <summary>Fired after every load when the owner wakes.</summary>
    public EventHook GetDataIsLoad = new();

    /// <summary>Fired after <see cref="ResetData"/>.</summary>
    public EventHook GetDefaultData = new();

    /// <summary>
    /// The registered save owner of <paramref name="world"/>; when none is registered, or it has been
    /// destroyed, the first active owner in the loaded scenes is registered and returned (null when there is none).
    /// </summary>
    public static TotalSave? Instance(World world)
    {
        Registration registration = Registration.Of(world);
        if (!registration.IsHeld)
        {
            registration.Owner = world.FindObjectOfType<TotalSave>();
        }
        registration.Owner?.BindRecord();
        return registration.Owner;
    }

    /// <summary>How the player's progress fares this run: whether it cannot be saved, and why.</summary>
    public SaveStatus Status => SaveStatus.Of(World);

    public void SaveData()
    {
        BindRecord();
        saveData.SetData();
    }

    public void ResetData()
    {
        BindRecord();
        saveData.ResetData();
        GetDefaultData.Invoke();
    }

    protected override void Awake()
    {
        Registration registration = Registration.Of(World);
        if (!registration.IsHeld)
        {
            registration.Owner = this;
            // Only a root can outlive its scene; an owner placed deeper keeps its whole tree.
            Object.Root.KeepAcrossScenes();
        }
        else
        {
            World.Destroy(Object);
        }
        BindRecord();
        saveData.GetData();
        GetDataIsLoad.Invoke();
    }

    // The graphs may put another record in saveData at any time; whichever it holds works on this world's file.
    private void BindRecord()
    {
        if (Object.World is World world)
        {
            saveData.Bind(world);
        }
    }

    // One registered owner per world, so worlds running side by side (tests, tools) never share one.
    private sealed class Registration
    {
        public TotalSave? Owner { get; set; }

        /// <summary>An owner is registered and has not been destroyed.</summary>
        public bool IsHeld => Owner is { IsDestroyed: false };

        public static Registration Of(World world) => world.Services.Get(() => new Registration());
    }
}
