namespace Ashfront.Platform.Storage;

/// <summary>The preferences file opened but is not one of ours: a damaged database or another program's.</summary>
internal sealed class UnreadableStoreException : Exception
{
    public UnreadableStoreException(string message) : base(message) { }
}
