namespace Ashfront.Platform.Routines;

/// <summary>Something a routine can yield to wait for, such as an asynchronous scene load.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
