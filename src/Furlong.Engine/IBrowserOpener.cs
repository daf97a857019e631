namespace Furlong.Engine;

/// <summary>Shows a page in the system's browser; see <see cref="Browser"/>.</summary>
public interface IBrowserOpener
{
    /// <summary>True when the page was handed to the system; false when refused or when the system's opener could not start.</summary>
    bool Open(string address);
}
