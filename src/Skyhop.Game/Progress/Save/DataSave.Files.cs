using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Game.Progress.Save;

/// <summary>The record's file work: loading with its fallbacks, and saving.</summary>
public sealed partial class DataSave
{
    // Set while the file this record should have loaded could not be opened: until it has been read, a save
    // from here would put defaults over the player's real progress.
    [NonSerialized]
    private bool withheld;

    /// <summary>
    /// Loads the record from the file. A missing file gives its backup when there is one, or else the defaults,
    /// which are then written; an unreadable one is set aside and the backup is loaded, or failing that the
    /// defaults; a file that does not match its checksum gives way to a backup that does. A file (or, with the
    /// file missing, a backup) the disk would not give right now is left alone: the game runs on defaults and
    /// this record saves nothing until a load has read it.
    /// </summary>
    public void GetData()
    {
        World bound = Bound();
        var file = new SaveFile(bound.Device.DataDirectory);
        withheld = false;
        RemoveStaleTemporaries(file, bound.Log);
        if (!file.Exists)
        {
            LoadInsteadOfMissing(file, bound);
            return;
        }
        CheckedSave read;
        try
        {
            read = file.ReadChecked();
        }
        catch (SaveFileUnavailableException e)
        {
            Withhold(bound, $"The save file cannot be opened now and is left as it is; the game runs on defaults and saves nothing over it until it has been read: {e.Message}");
            return;
        }
        catch (Exception e)
        {
            bound.Log.Warning("Ошибка при загрузке данных: " + e.Message);
            SetAsideUnreadable(file, bound.Log);
            LoadBackupOrDefaults(file, bound, $"Loaded the previous save from {file.BackupPath}.");
            return;
        }
        if (read.Checksum == ChecksumVerdict.Differs && MatchingBackup(file) is { } backup)
        {
            bound.Log.Warning($"The save file does not match its checksum; it is set aside and the previous save is loaded from {file.BackupPath}.");
            SetAsideUnreadable(file, bound.Log);
            CopyFrom(backup, bound.Log);
            Write(bound, keepBackup: false);
            return;
        }
        if (read.Checksum == ChecksumVerdict.Differs)
        {
            bound.Log.Warning("The save file does not match its checksum and no backup does either; it loads as it is.");
        }
        CopyFrom(read.Values, bound.Log);
    }

    /// <summary>Writes the record to the file; a failure is logged and leaves the previous file as it was.</summary>
    public void SetData() => Write(Bound(), keepBackup: true);

    private void Write(World bound, bool keepBackup)
    {
        if (withheld)
        {
            bound.Log.Warning("Progress is not saved: the save file could not be read at start, so nothing is written over it or its backup.");
            return;
        }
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
            SaveStatus.Of(bound).Report(SaveProblem.WriteFailed, e.Message);
        }
    }

    // A file lost on its own (deleted by hand, a move cut short) still has the save before it in the backup.
    private void LoadInsteadOfMissing(SaveFile file, World bound)
    {
        if (!file.BackupExists)
        {
            ResetData();
            return;
        }
        LoadBackupOrDefaults(file, bound, $"The save file is missing; loaded the previous save from {file.BackupPath}.");
    }

    // The save before the lost or unreadable one; the file is rewritten from it without touching the backup itself.
    private void LoadBackupOrDefaults(SaveFile file, World bound, string loaded)
    {
        if (!file.BackupExists)
        {
            FallBackToDefaults(bound, "There is no backup save file to load instead.", logged: false);
            return;
        }
        CheckedSave backup;
        try
        {
            backup = file.ReadBackupChecked();
        }
        catch (SaveFileUnavailableException e)
        {
            Withhold(bound, $"The backup save file cannot be opened now and is left as it is; the game runs on defaults and saves nothing until it has been read: {e.Message}");
            return;
        }
        catch (Exception e)
        {
            FallBackToDefaults(bound, $"The backup save file cannot be read either, so the defaults are loaded: {e.Message}", logged: true);
            return;
        }
        if (backup.Checksum == ChecksumVerdict.Differs)
        {
            bound.Log.Warning("The backup save file does not match its checksum; it loads as it is.");
        }
        CopyFrom(backup.Values, bound.Log);
        bound.Log.Warning(loaded);
        Write(bound, keepBackup: false);
    }

    // Nothing of the player's could be read: the defaults are written, and whatever the backup holds stays
    // (an unreadable file that could not be set aside is written over rather than made the backup).
    private void FallBackToDefaults(World bound, string reason, bool logged)
    {
        if (logged)
        {
            bound.Log.Warning(reason);
        }
        SaveStatus.Of(bound).Report(SaveProblem.NothingReadable, reason);
        SetDefaults();
        Write(bound, keepBackup: false);
    }

    private void Withhold(World bound, string warning)
    {
        bound.Log.Warning(warning);
        SetDefaults();
        withheld = true;
        SaveStatus.Of(bound).Report(SaveProblem.FileWithheld, warning);
    }

    private static SavedValues? MatchingBackup(SaveFile file)
    {
        if (!file.BackupExists)
        {
            return null;
        }
        try
        {
            CheckedSave backup = file.ReadBackupChecked();
            return backup.Checksum == ChecksumVerdict.Matches ? backup.Values : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Kept for whoever can still recover something from it; the save that follows takes its place either way.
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

    private static void RemoveStaleTemporaries(SaveFile file, Log log)
    {
        try
        {
            int removed = file.RemoveStaleTemporaries();
            if (removed > 0)
            {
                log.Info($"Removed {removed} temporary files that interrupted saves left in {file.DataDirectory}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Could not look for temporary files that interrupted saves left behind: " + e.Message);
        }
    }

    private World Bound() =>
        world ?? throw new InvalidOperationException("This save record is not bound to a world; its owner binds it when it wakes.");
}
