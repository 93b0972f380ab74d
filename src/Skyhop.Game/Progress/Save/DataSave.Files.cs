using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Game.Progress.Save;

/// <summary>The record's file work: loading with its fallbacks, and saving.</summary>
public sealed partial class DataSave
{
    /// <summary>
    /// Loads the record from the file. A missing file gives the defaults, which are then written; an
    /// unreadable one is set aside and the backup of the save before it is loaded, or failing that the
    /// defaults. A file the disk would not give right now is left alone and the game runs on defaults
    /// until a load succeeds or progress is saved.
    /// </summary>
    public void GetData()
    {
        World bound = Bound();
        var file = new SaveFile(bound.Device.DataDirectory);
        if (!file.Exists)
        {
            ResetData();
            return;
        }
        try
        {
            CopyFrom(file.Read(), bound.Log);
            return;
        }
        catch (SaveFileUnavailableException e)
        {
            bound.Log.Warning($"The save file cannot be opened now and is left as it is; the game runs on defaults until it is saved: {e.Message}");
            SetDefaults();
            return;
        }
        catch (Exception e)
        {
            bound.Log.Warning("Ошибка при загрузке данных: " + e.Message);
            SetAsideUnreadable(file, bound.Log);
        }
        if (LoadedBackup(file, bound.Log))
        {
            Write(bound, keepBackup: false);
            return;
        }
        ResetData();
    }

    /// <summary>Writes the record to the file; a failure is logged and leaves the previous file as it was.</summary>
    public void SetData() => Write(Bound(), keepBackup: true);

    private void Write(World bound, bool keepBackup)
    {
        foreach (SaveMember member in SaveLayout.Members.Where(m => m.IsArray && m.Read(this) is null))
        {
            bound.Log.Warning($"saveData.{member.Name} holds no array; it is saved as null and loads as its default.");
        }
        (float R, float G, float B) channels = (ColorHead1R, ColorHead1G, ColorHead1B);
        try
        {
            new SaveFile(bound.Device.DataDirectory).Replace(
                stream =>
                {
                    ColorHead1R = colorHead1.R;
                    ColorHead1G = colorHead1.G;
                    ColorHead1B = colorHead1.B;
                    SaveRecordWriter.Write(stream, this);
                },
                keepBackup);
        }
        catch (Exception e)
        {
            // A save that did not reach the disk leaves the record as it was.
            (ColorHead1R, ColorHead1G, ColorHead1B) = channels;
            bound.Log.Warning("Ошибка при сохранении данных: " + e.Message);
        }
    }

    // The save before the unreadable one; the file is rewritten from it without touching the backup itself.
    private bool LoadedBackup(SaveFile file, Log log)
    {
        if (!file.BackupExists)
        {
            return false;
        }
        try
        {
            CopyFrom(file.ReadBackup(), log);
        }
        catch (Exception e)
        {
            log.Warning($"The backup save file cannot be read either, so the defaults are loaded: {e.Message}");
            return false;
        }
        log.Warning($"Loaded the previous save from {file.BackupPath}.");
        return true;
    }

    // Kept for whoever can still recover something from it; the defaults are written in its place either way.
    private static void SetAsideUnreadable(SaveFile file, Log log)
    {
        try
        {
            file.MoveAside();
        }
        catch (Exception e)
        {
            log.Warning("Could not keep the unreadable save file aside: " + e.Message);
        }
    }

    private World Bound() =>
        world ?? throw new InvalidOperationException("This save record is not bound to a world; its owner binds it when it wakes.");
}
