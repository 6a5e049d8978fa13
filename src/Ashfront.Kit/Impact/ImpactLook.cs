using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Impact;

/// <summary>
/// What a bullet striking one kind of surface throws up: a flash at the point, chips or sparks or drops
/// flung off (falling), a puff of dust or mist that hangs, and whether it leaves a mark, tinted.
/// </summary>
public sealed record ImpactLook(
    string Name,
    Color Flash, float FlashSize,
    Color Chips, int ChipCount, float ChipSize, float ChipSpeed, float ChipLife,
    Color Puff, int PuffCount, float PuffSize, float PuffLife,
    Color? Mark)
{
    public bool LeavesMark => Mark is not null;
}
