namespace Furlong.Engine.Tests.Storage;

/// <summary>
/// A test that relies on Unix file permissions being enforced: skipped on Windows and
/// when running as root, who may write anywhere.
/// </summary>
internal sealed class UnixPermissionsFactAttribute : FactAttribute
{
    public UnixPermissionsFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix permissions only.";
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Skip = "Running as root: permissions do not stop writes.";
        }
    }
}
