namespace Ashfront.Platform.Desktop;

/// <summary>Hands a web address to the desktop. Only http and https addresses are opened.</summary>
public interface IUrlOpener
{
    /// <summary>Returns false, and opens nothing, when the address is not an absolute http or https URL.</summary>
    bool Open(string url);
}
