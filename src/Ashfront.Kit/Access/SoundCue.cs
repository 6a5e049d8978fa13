namespace Ashfront.Kit.Access;

/// <summary>The sounds that tell the player something, each with a subtitle.</summary>
public enum SoundCue
{
    ZombieGroan,
    EnemyGunfire,
    GrenadeLanded,
    Explosion,
    ReloadDone,
    Count,
}
