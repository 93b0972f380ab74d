/*
 * Reads the screen back through Raylib and writes it to a file, creating the folder first; a
 * failed export, an IOException or a refused access ends as a logged warning, so the caller's loop
 * goes on.
 */
using Raylib_cs;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string path, Log log)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            // Raylib queues shapes in a batch; without this flush the latest ones would be missing
            // from the image.
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (saved)
            {
                log.Info($"Screenshot saved: {path}");
            }
            else
            {
                log.Warning($"Screenshot could not be saved: {path}");
            }
        }
        catch (IOException e)
        {
            log.Warning($"Screenshot could not be saved: {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            log.Warning($"Screenshot could not be saved: {path}: {e.Message}");
        }
    }
}
