using Ashfront.Kit.Controls;
using Ashfront.Platform.Hosting;

namespace Ashfront.Kit.Hooks;

/// <summary>
/// Where kit components find the game's answers, in their engine's registry. Until the game installs
/// them combat is allowed, the hooks do nothing, the difficulty is neutral and the settings are defaults, so the kit runs on its own.
/// The rules have no stand-in: the kit holds no content, so the game hands them over before it builds a player or an enemy.
/// </summary>
public static class KitContext
{
    public static void Install(Engine engine, ICombatGate gate, IKitGameHooks hooks, IDifficulty difficulty)
    {
        engine.Registry.Set(gate);
        engine.Registry.Set(hooks);
        engine.Registry.Set(difficulty);
    }

    public static void Install(Engine engine, KitRules rules) => engine.Registry.Set(rules);

    public static KitRules Rules(Engine engine) => engine.Registry.Get<KitRules>()
        ?? throw new InvalidOperationException("The kit has no rules in this engine: the game installs them at start-up, before it builds a player or an enemy.");

    public static ICombatGate Gate(Engine engine) => engine.Registry.Get<ICombatGate>() ?? AlwaysAllowed.Instance;

    public static IKitGameHooks? Hooks(Engine engine) => engine.Registry.Get<IKitGameHooks>();

    public static void Install(Engine engine, ICombatRecord record) => engine.Registry.Set(record);

    /// <summary>The game's record of play, or none: the kit then reports to no one.</summary>
    public static ICombatRecord? Record(Engine engine) => engine.Registry.Get<ICombatRecord>();

    public static IDifficulty Difficulty(Engine engine) => engine.Registry.Get<IDifficulty>() ?? NeutralDifficulty.Instance;

    /// <summary>The game's control settings, or manual fire, sensitivity 1, no inversion, a 75° view and the default controls.</summary>
    public static IKitSettings Settings(Engine engine) => engine.Registry.Get<IKitSettings>() ?? DefaultSettings.Instance;

    private sealed class AlwaysAllowed : ICombatGate
    {
        public static readonly AlwaysAllowed Instance = new();
        public bool CombatAllowed => true;
    }

    private sealed class NeutralDifficulty : IDifficulty
    {
        public static readonly NeutralDifficulty Instance = new();
        public float EnemyDamageScale => 1f;
        public float EnemyHealthScale => 1f;
    }

    private sealed class DefaultSettings : IKitSettings
    {
        public static readonly DefaultSettings Instance = new();
        public bool AutoFire => false;
        public float MouseSensitivity => 1f;
        public bool InvertY => false;
        public float FieldOfView => 75f;
        public ControlBindings Bindings => ControlBindings.Defaults;
        public float PadLookSpeed => 1f;
        public bool PadInvertY => false;
    }
}
