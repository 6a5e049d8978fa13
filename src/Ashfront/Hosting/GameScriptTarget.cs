using Ashfront.AdNetworks.Presentation;
using Ashfront.Automation;
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Kit.Bot;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Player;
using Ashfront.Platform.Hosting;

namespace Ashfront.Hosting;

/// <summary>The game as scripts see it: its screen and status read from the game's statics, cheats through the kit.</summary>
internal sealed class GameScriptTarget : IScriptTarget
{
    private static readonly Dictionary<SCREEN_NAME, string> ScreenNames = NamesOf<SCREEN_NAME>();
    private static readonly Dictionary<GAME_STATUS, string> StatusNames = NamesOf<GAME_STATUS>();
    private static readonly TapTarget CloseControl = new(FullScreenAds.CloseHandler, null);
    private static readonly TapTarget SkipControl = new(FullScreenAds.SkipHandler, null);

    private readonly Engine _engine;
    private readonly List<EnemyDamageHandler> _victims = new();

    public GameScriptTarget(Engine engine)
    {
        _engine = engine;
    }

    public string? CurrentScreen => GameManager.UI is { IsAlive: true } ui ? ScreenNames[ui.CurrentScreen] : null;

    public string? Status => GameManager.TryGetInstance(_engine) is { } manager ? StatusNames[manager.gameStatus] : null;

    public bool FullScreenAdShown => FullScreenAds.IsShown(_engine);

    public TapTarget? AdCloseControl => FullScreenAds.Current(_engine) is { OffersClose: true } ? CloseControl : null;

    public TapTarget? AdSkipControl => FullScreenAds.Current(_engine) is { OffersSkip: true } ? SkipControl : null;

    /// <summary>Lethal damage to every live foe through the kit's damage path; allies are spared.</summary>
    public void KillEnemies()
    {
        ReplayRecorder.For(_engine)?.NoteOutsideChange();
        // Deaths take enemies off the registry, so work from a copy.
        _victims.Clear();
        foreach (var enemy in EnemyRegistry.For(_engine).Live)
            if (enemy.Team == Team.Red && !enemy.IsDead) _victims.Add(enemy);
        foreach (var enemy in _victims) enemy.Kill();
        _victims.Clear();
    }

    /// <summary>Through the player's own damage path, so the combat gate, the HUD and death handling all apply.</summary>
    public void HurtPlayer(float amount)
    {
        ReplayRecorder.For(_engine)?.NoteOutsideChange();
        var player = _engine.FindByTag(KitTags.Player)?.Get<PlayerCharacter>()
            ?? throw new InvalidOperationException("there is no player in this scene");
        player.ApplyDamage(amount, attacker: null, melee: false);
    }

    public void SetBot(bool enabled) => PlayingBot.For(_engine).Enabled = enabled;

    private static Dictionary<T, string> NamesOf<T>() where T : struct, Enum
    {
        var names = new Dictionary<T, string>();
        foreach (var value in Enum.GetValues<T>()) names[value] = value.ToString();
        return names;
    }
}
