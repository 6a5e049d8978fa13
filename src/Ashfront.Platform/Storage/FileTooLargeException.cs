namespace Ashfront.Platform.Storage;

/// <summary>A data-folder file far larger than its kind can be: refused unread and left as it is.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(long size, long limit)
        : base($"the file holds {size:N0} bytes, more than the {limit:N0} such a file may hold; it is left as it is")
    {
        Size = size;
    }

    public long Size { get; }
}
