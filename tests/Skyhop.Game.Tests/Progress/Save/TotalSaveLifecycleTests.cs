/*
 * Checks how the component that owns the save record behaves across scenes, frames and worlds. An
 * owner loads as it is added, the first one in a world is registered and moved to the persistent
 * scene, and a later one loads its own record but is destroyed by the end of the frame. Tests
 * count the load and default events through listeners, then compare the record in memory with a
 * fresh load from the folder. Frames have to be stepped before a destroyed owner is really gone.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

public sealed class TotalSaveLifecycleTests
{
    /// <summary>
    /// A class rather than a struct, so the listeners and the test that reads the numbers share one
    /// object.
    /// </summary>
    private sealed class Counts
    {
        public int Loaded;
        public int Defaulted;
    }

    private static Counts Owner(Scene scene, string name)
    {
        var counts = new Counts();
        // The listeners are added in the callback because the owner loads during AddComponent;
        // added after it returned, they would miss that event and Loaded would stay 0.
        scene.CreateObject(name).AddComponent<TotalSave>(t =>
        {
            t.GetDataIsLoad.AddListener(() => counts.Loaded++);
            t.GetDefaultData.AddListener(() => counts.Defaulted++);
        });
        return counts;
    }

    [Fact]
    public void The_first_owner_loads_once_writes_the_defaults_and_outlives_its_scene()
    {
        using var folder = new SaveFolder();
        World world = folder.World;
        Counts counts = null!;
        // The scene's builder runs at Load, not at Register, so counts is null until the scene is
        // loaded.
        world.Scenes.Register("Menu", s => counts = Owner(s, "Save"));
        world.Scenes.Register("Level", s => s.CreateObject("Ground"));

        world.Scenes.Load("Menu");
        TotalSave owner = TotalSave.Instance(world)!;
        world.Scenes.Load("Level");
        world.AdvanceFrames(3, 0.02f);

        Assert.Equal(1, counts.Loaded);
        Assert.Equal(0, counts.Defaulted);
        Assert.False(owner.IsDestroyed);
        Assert.Same(world.Scenes.PersistentScene, owner.Object.Scene);
        Assert.Same(owner, TotalSave.Instance(world));
        SaveAssert.HoldsDefaults(owner.saveData);
        // Nothing here calls a save, so defaults found on disk were written by the owner's first
        // load, which had no file to read.
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public void A_second_owner_in_a_later_scene_loads_its_own_record_tells_its_graphs_once_and_is_gone_after_the_frame()
    {
        using var folder = new SaveFolder();
        World world = folder.World;
        Counts second = null!;
        world.Scenes.Register("Menu", s => Owner(s, "Save"));
        world.Scenes.Register("Level", s => second = Owner(s, "Save again"));
        world.Scenes.Load("Menu");
        TotalSave first = TotalSave.Instance(world)!;
        first.saveData.LTotalCoin = 30;
        first.SaveData();
        // Left unsaved on purpose: with 45 in memory and 30 in the file, the checks below can tell
        // which of the two each owner holds.
        first.saveData.LTotalCoin = 45;

        world.Scenes.Load("Level");
        // Both owners exist until the frame is stepped, so the duplicate has to be found here,
        // before the Step below destroys it.
        TotalSave duplicate = world.FindObjectsOfType<TotalSave>().Single(t => t != first);
        Assert.Equal(30, duplicate.saveData.LTotalCoin);
        world.Step(0.02f);
        Assert.True(duplicate.IsDestroyed);
        world.AdvanceFrames(2, 0.02f);

        Assert.Equal(1, second.Loaded);
        Assert.Same(first, TotalSave.Instance(world));
        Assert.Equal(45, first.saveData.LTotalCoin);
        // Still 30: neither the duplicate's removal nor the scene change wrote the first owner's
        // 45 to the file.
        Assert.Equal(30, folder.Load().LTotalCoin);
    }

    [Fact]
    public void Instance_is_empty_when_no_owner_is_in_any_loaded_scene()
    {
        using var folder = new SaveFolder();
        SceneObject hidden = folder.World.Scenes.ActiveScene.CreateObject("Hidden");
        // Switched off before the component is added, so the owner is never active and Instance
        // must pass over it.
        hidden.SetActive(false);
        hidden.AddComponent<TotalSave>();

        Assert.Null(TotalSave.Instance(folder.World));
    }

    [Fact]
    public void After_the_registered_owner_is_destroyed_the_next_owner_registers_and_is_kept()
    {
        using var folder = new SaveFolder();
        World world = folder.World;
        TotalSave first = world.Scenes.ActiveScene.CreateObject("Save").AddComponent<TotalSave>();
        world.Destroy(first.Object);
        // Destruction takes effect with the frame, so the next owner is added after a step;
        // otherwise it could meet the old one still registered and be treated as a duplicate.
        world.Step(0.02f);

        TotalSave next = world.Scenes.ActiveScene.CreateObject("Save").AddComponent<TotalSave>();
        world.Step(0.02f);

        Assert.Same(next, TotalSave.Instance(world));
        Assert.False(next.IsDestroyed);
        Assert.True(next.Object.SurvivesSceneChanges);
    }

    [Fact]
    public void Each_world_has_its_own_owner()
    {
        using var one = new SaveFolder();
        using var two = new SaveFolder();
        TotalSave a = one.World.Scenes.ActiveScene.CreateObject("Save").AddComponent<TotalSave>();
        TotalSave b = two.World.Scenes.ActiveScene.CreateObject("Save").AddComponent<TotalSave>();
        one.World.Step(0.02f);
        two.World.Step(0.02f);

        // Both owners are kept although they live in one process, so registration has to belong to
        // the world and not to a static field shared by all worlds.
        Assert.Same(a, TotalSave.Instance(one.World));
        Assert.Same(b, TotalSave.Instance(two.World));
        Assert.False(a.IsDestroyed || b.IsDestroyed);
    }

    [Fact]
    public void An_owner_placed_under_another_object_keeps_its_whole_tree()
    {
        using var folder = new SaveFolder();
        World world = folder.World;
        // The inner call makes the parent "Systems" and the outer one puts "Saves" under it, so
        // the owner is not at the root of its tree.
        world.Scenes.Register("Menu", s => s.CreateObject("Saves", s.CreateObject("Systems")).AddComponent<TotalSave>());
        world.Scenes.Register("Level", s => s.CreateObject("Ground"));

        world.Scenes.Load("Menu");
        world.Scenes.Load("Level");

        TotalSave owner = TotalSave.Instance(world)!;
        // The parent moved along with the owner: surviving the scene change applies to the root,
        // not to the owner's object alone.
        Assert.Equal("Systems", owner.Object.Root.Name);
        Assert.Same(world.Scenes.PersistentScene, owner.Object.Scene);
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void Reset_through_the_owner_tells_the_graphs_while_a_fallback_load_only_reports_the_load()
    {
        using var folder = new SaveFolder();
        folder.WriteFile([0xDE, 0xAD]);
        Counts counts = Owner(folder.World.Scenes.ActiveScene, "Save");
        TotalSave owner = TotalSave.Instance(folder.World)!;
        // Two unreadable bytes make the load fall back to defaults, yet this counts as a load (1,
        // 0); only the explicit reset below raises the default event.
        Assert.Equal((1, 0), (counts.Loaded, counts.Defaulted));
        owner.saveData.LTotalCoin = 500;
        owner.SaveData();

        owner.ResetData();

        Assert.Equal((1, 1), (counts.Loaded, counts.Defaulted));
        SaveAssert.HoldsDefaults(owner.saveData);
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public void Nothing_is_saved_by_itself()
    {
        using var folder = new SaveFolder();
        World world = folder.World;
        world.Scenes.Register("Level", s => s.CreateObject("Ground"));
        TotalSave owner = world.Scenes.ActiveScene.CreateObject("Save").AddComponent<TotalSave>();
        // Adding the owner has already written a file, and these bytes are the baseline that the
        // unsaved changes must leave untouched.
        byte[] written = folder.ReadFile();

        owner.saveData.LTotalCoin = 12;
        owner.saveData.LBuySkin[0] = true;
        world.AdvanceSeconds(2f, 0.02f);
        world.Scenes.Load("Level");
        world.Shutdown();

        Assert.Equal(written, folder.ReadFile());
    }

    // The graphs may hand the owner a record of their own after it woke; each way of storing it works on the owner's file.
    public static TheoryData<string> WaysToStoreARecordPutInLater => new() { "SaveData", "Instance then SetData", "ResetData" };

    [Theory]
    [MemberData(nameof(WaysToStoreARecordPutInLater))]
    public void A_record_put_in_after_the_owner_woke_is_stored_without_throwing(string how)
    {
        using var folder = new SaveFolder();
        World world = folder.World;
        Counts counts = Owner(world.Scenes.ActiveScene, "Save");
        TotalSave owner = TotalSave.Instance(world)!;

        // This record is built directly, without the folder, so it knows no file until the owner
        // ties it to its own.
        owner.saveData = new DataSave { LTotalCoin = 77 };
        switch (how)
        {
            case "SaveData":
                owner.SaveData();
                break;
            case "Instance then SetData":
                TotalSave.Instance(world)!.saveData.SetData();
                break;
            default:
                owner.ResetData();
                break;
        }

        Assert.Empty(folder.Warnings);
        // A reset discards the 77 coins, stores 0 and raises the default event once; the other two
        // ways store 77 and raise none.
        Assert.Equal(how == "ResetData" ? 0 : 77, folder.Load().LTotalCoin);
        Assert.Equal(how == "ResetData" ? 1 : 0, counts.Defaulted);
    }
}
