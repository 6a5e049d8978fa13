namespace Ashfront.AdNetworks.Pelago;

/// <summary>Why a load, a show or the inspector failed.</summary>
public sealed record PelagoError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NoFill = 3;
    public const int NotReady = 4;
    public const int AlreadyUsed = 5;
    public const int Destroyed = 6;
    public const int AlreadyOpen = 7;

    public override string ToString() => $"{Code}: {Message}";
}
