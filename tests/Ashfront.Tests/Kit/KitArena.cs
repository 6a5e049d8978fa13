/*
 * Gives kit tests a complete small world without a window or sound. The constructor builds an
 * engine and a headless host, installs a gate, hooks, difficulty, rules and settings that the test
 * can reach, and lays a floor. A test then places boxes and a player, changes the doubles through
 * their properties, and moves time on by stepping Host. Because the kit holds the same double
 * objects, a change made midway through a test takes effect. RecordingHooks keeps the calls in the
 * order they came.
 */
using System.Numerics;
using Ashfront.Game.Rules;
using Ashfront.Kit.Access;
using Ashfront.Kit.Combat;
using Ashfront.Kit.Controls;
using Ashfront.Kit.Enemies;
using Ashfront.Kit.Hooks;
using Ashfront.Kit.Impact;
using Ashfront.Kit.Player;
using Ashfront.Kit.Spawning;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Tests.Kit;

/// <summary>An engine with a floor, the kit's hooks installed as test doubles, and helpers to place things.</summary>
internal sealed class KitArena
{
    /// <summary>
    /// The doubles are made by property initialisers, which run before this body, so they exist
    /// when they are installed. With no audio given, a backend that plays nothing is used.
    /// </summary>
    public KitArena(bool autoFire = false, IAudioBackend? audio = null)
    {
        Engine = new Engine(new EngineServices { AudioBackend = audio ?? new NullAudioBackend() });
        Host = new HeadlessHost(Engine);
        Settings.AutoFire = autoFire;
        // The kit's services go in before anything is placed, so objects created later can find
        // them.
        KitContext.Install(Engine, Gate, Hooks, Difficulty);
        KitContext.Install(Engine, Rules);
        Engine.Registry.Set<IKitSettings>(Settings);
        // One unit thick and centred at -0.5, so its top is at y = 0 and things can be placed at
        // height 0. It reaches 30 units each way from the origin.
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
    }

    public Engine Engine { get; }

    /// <summary>The game's own tables, so kit tests fight with the weapons and kinds the game plays with.</summary>
    public KitRules Rules { get; } = GameRules.Load().Kit;
    public HeadlessHost Host { get; }
    public Scene Scene => Engine.Scenes.Active;
    public TestGate Gate { get; } = new();
    public RecordingHooks Hooks { get; } = new();
    public TestDifficulty Difficulty { get; } = new();
    public TestSettings Settings { get; } = new();

    public SceneObject Box(string name, Vector3 centre, Vector3 size, string? tag = null)
    {
        // Created inactive and activated last, so the object goes live with its place, size and
        // tag already set.
        var o = Scene.CreateObject(name, active: false);
        o.Transform.LocalPosition = centre;
        o.Add<BoxCollider>().Size = size;
        if (tag is not null) o.Tag = tag;
        o.Activate();
        return o;
    }

    public PlayerCharacter Player(Vector3 position, float yaw = 0)
    {
        var root = PlayerFactory.Create(Scene, position, yaw);
        return root.Get<PlayerCharacter>()!;
    }

    /// <summary>Places the player, whose level brings its impact pools, made to <paramref name="detail"/>.</summary>
    public ImpactEffects PlayerWithImpacts(ImpactDetail detail, Vector3 position)
    {
        // The detail must be chosen before the player is placed, since the pools are sized from it
        // when they are made.
        ImpactDetail.Use(Engine, detail);
        Player(position);
        // The frame must run before For is asked: its result can be null, and the ! on it relies
        // on the player and this step.
        Host.Step(1);
        return ImpactEffects.For(Engine)!;
    }

    internal sealed class TestGate : ICombatGate
    {
        public bool CombatAllowed { get; set; } = true;
    }

    internal sealed class TestDifficulty : IDifficulty
    {
        public float EnemyDamageScale { get; set; } = 1f;
        public float EnemyHealthScale { get; set; } = 1f;
    }

    internal sealed class TestSettings : IKitSettings
    {
        public bool AutoFire { get; set; }
        public float MouseSensitivity { get; set; } = 1f;
        public bool InvertY { get; set; }
        public float FieldOfView { get; set; } = 75f;
        public ControlBindings Bindings { get; set; } = ControlBindings.Defaults;
        public float PadLookSpeed { get; set; } = 1f;
        public bool PadInvertY { get; set; }
        public KitAccess Access { get; set; } = KitAccess.Defaults;
    }

    /// <summary>Records each hook call with what the kit's state was at that moment.</summary>
    internal sealed class RecordingHooks : IKitGameHooks
    {
        public readonly List<string> Calls = new();
        public Func<string>? Snapshot { get; set; }
        public Action<PlayerCharacter>? OnPlace { get; set; }

        /// <summary>
        /// Snapshot runs at the moment of the call, not when the list is read. If it returns "hp
        /// 0", a death is kept as "died hp 0"; without a snapshot it is just "died".
        /// </summary>
        private void Add(string call) => Calls.Add(Snapshot is null ? call : call + " " + Snapshot());

        public void OnPlayerDied(PlayerCharacter player) => Add("died");
        public void OnRespawnStarting(PlayerCharacter player) => Add("respawn-starting");
        public void PlacePlayerForRespawn(PlayerCharacter player)
        {
            // Recorded before OnPlace runs, so the snapshot shows the state before the test's own
            // placing changes it.
            Add("place");
            OnPlace?.Invoke(player);
        }
        public void OnRespawnFinished(PlayerCharacter player) => Add("respawn-finished");
        public void OnEnemyRagdollDeath(EnemyDamageHandler enemy) => Add("ragdoll " + enemy.SceneObject.Tag);
        public void OnSpawnerKill(EnemySpawner spawner) => Add("spawner-kill " + spawner.Name);
    }
}
