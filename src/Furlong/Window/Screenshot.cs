using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Window;

/// <summary>
/// Saves what has been drawn so far this frame as a PNG. Call it before the frame is shown:
/// afterwards the back buffer holds nothing reliable. (raylib's own TakeScreenshot would drop
/// the folder part of the path, so the screen is read into an image and exported here.)
/// </summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        // The folder is not made here: --screenshot's was checked at the start (as --report's is),
        // and F2's pictures go to the data folder, which exists.
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, path))
            {
                return false;
            }

            // raylib makes the file with the umask's permissions; the picture is the player's alone.
            Engine.Storage.OwnerOnly.Restrict(path);
            return true;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>A new file name in <paramref name="folder"/> for an F2 screenshot.</summary>
    public static string NextPath(string folder) =>
        Path.Combine(folder, $"furlong-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
