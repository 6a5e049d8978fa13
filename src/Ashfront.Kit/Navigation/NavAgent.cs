using System.Numerics;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Navigation;

/// <summary>
/// Walks its object to a destination along a grid path, round walls and cover, keeping apart from
/// other agents. Paths are searched again when the destination moves, no more often than
/// <see cref="RepathInterval"/> and within the frame's search budget, so a crowd spreads its searches.
/// </summary>
public sealed class NavAgent : Component
{
    public const int MaxCorners = 48;
    private const float CornerReach = 0.4f;
    private const float RepathDistance = 1f;
    private const float SeparationWeight = 1.3f;

    private readonly Vector3[] _path = new Vector3[MaxCorners];
    private NavWorld? _world;
    private int _pathCount;
    private int _pathIndex;
    private bool _hasPath;
    private Vector3 _pathGoal;
    private float _nextRepathAt;
    private bool _facePoint;
    private Vector3 _faceTarget;
    private float _yaw;

    public float Speed { get; set; } = 3.5f;
    public float Radius { get; set; } = 0.4f;
    public float StoppingDistance { get; set; } = 0.6f;
    public float TurnSpeed { get; set; } = 420f;
    public float RepathInterval { get; set; } = 0.75f;

    public Vector3 Destination { get; private set; }
    public bool HasDestination { get; private set; }
    public Vector3 Velocity { get; private set; }
    public bool Arrived { get; private set; }

    /// <summary>The corners of the current path (the last one is the goal).</summary>
    public ReadOnlySpan<Vector3> Corners => _path.AsSpan(0, _pathCount);

    internal int CrowdSlot { get; set; } = -1;

    /// <summary>Walks to <paramref name="destination"/>; the path in hand is kept while the goal stays within a metre of it.</summary>
    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        if (!HasDestination && PlanarDistance(destination, _pathGoal) > RepathDistance) _hasPath = false;
        HasDestination = true;
    }

    /// <summary>Stands still. The path is kept, so a body that stops to strike and steps on again does not search anew.</summary>
    public void Stop()
    {
        HasDestination = false;
        Arrived = false;
    }

    /// <summary>Turns toward a point whatever the walking direction (aiming while backing off, say).</summary>
    public void Face(Vector3 point)
    {
        _facePoint = true;
        _faceTarget = point;
    }

    public void ClearFace() => _facePoint = false;

    /// <summary>Pushes the body along <paramref name="displacement"/> at once, stopping short of walls as its walking does.</summary>
    public void Shove(Vector3 displacement)
    {
        var grid = (_world ?? NavWorld.For(Engine)).Grid;
        int steps = Math.Max(1, (int)MathF.Ceiling(displacement.Length() / 0.25f));
        var step = displacement / steps;
        for (int i = 0; i < steps; i++) Move(grid, Transform.Position, step, 1f);
    }

    protected override void OnActivated()
    {
        _world = NavWorld.For(Engine);
        _world.Crowd.Add(this);
        _yaw = Transform.EulerAngles.Y;
        _nextRepathAt = Clock.Time + Engine.PlayRandom.Range(0f, RepathInterval);
    }

    protected override void OnDeactivated() => _world?.Crowd.Remove(this);

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (dt <= 0 || _world is not { } world) return;
        var position = Transform.Position;
        var desired = HasDestination ? Steer(world, position) : Vector3.Zero;
        var velocity = desired + world.Crowd.Separation(this, Clock.FrameCount) * (Speed * SeparationWeight);
        float limit = Speed * 1.5f;
        if (velocity.LengthSquared() > limit * limit) velocity = Vector3.Normalize(velocity) * limit;
        Velocity = velocity;
        if (velocity.LengthSquared() > 1e-6f) Move(world.Grid, position, velocity * dt, dt);
        Turn(velocity, dt);
    }

    private Vector3 Steer(NavWorld world, Vector3 position)
    {
        float now = Clock.Time;
        if (world.Pathfinder is null)
        {
            _path[0] = Destination;
            _pathCount = 1;
            _pathIndex = 0;
            _hasPath = true;
        }
        else if (!_hasPath || now >= _nextRepathAt && PlanarDistance(Destination, _pathGoal) > RepathDistance)
        {
            if (world.TryTakeSearch(Clock.FrameCount))
            {
                _pathCount = world.Pathfinder.FindPath(position, Destination, _path);
                _pathIndex = 0;
                _pathGoal = Destination;
                _hasPath = true;
                _nextRepathAt = now + RepathInterval;
            }
        }
        if (!_hasPath || _pathCount == 0) return Vector3.Zero;
        while (_pathIndex < _pathCount - 1 && PlanarDistance(position, _path[_pathIndex]) < CornerReach)
            _pathIndex++;
        var target = _path[_pathIndex];
        bool last = _pathIndex == _pathCount - 1;
        if (last) target = new Vector3(Destination.X, target.Y, Destination.Z);
        var offset = new Vector3(target.X - position.X, 0, target.Z - position.Z);
        float distance = offset.Length();
        Arrived = last && PlanarDistance(position, Destination) <= StoppingDistance;
        if (Arrived || distance < 1e-4f) return Vector3.Zero;
        // Ease in on the goal so followers do not ram those already standing there.
        float ease = last ? Math.Clamp((distance - StoppingDistance) / 1.5f, 0.25f, 1f) : 1f;
        return offset / distance * (Speed * ease);
    }

    private void Move(NavGrid? grid, Vector3 position, Vector3 step, float dt)
    {
        var next = position + step;
        if (grid is not null)
        {
            // Off the grid's floor (pushed into a wall's margin) any move is allowed, so the body can get back.
            if (grid.IsWalkable(position) && !grid.CanStep(position, next))
            {
                var alongX = new Vector3(next.X, position.Y, position.Z);
                var alongZ = new Vector3(position.X, position.Y, next.Z);
                if (grid.CanStep(position, alongX)) next = alongX;
                else if (grid.CanStep(position, alongZ)) next = alongZ;
                else return;
            }
            float floor = grid.HeightAt(next, position.Y);
            next.Y = position.Y + (floor - position.Y) * MathF.Min(1f, dt * 12f);
        }
        Transform.Position = next;
    }

    private void Turn(Vector3 velocity, float dt)
    {
        Vector3 look;
        if (_facePoint) look = _faceTarget - Transform.Position;
        else if (velocity.LengthSquared() > 0.04f) look = velocity;
        else return;
        if (look.X * look.X + look.Z * look.Z < 1e-6f) return;
        float want = MathF.Atan2(look.X, look.Z) * MathUtil.RadiansToDegrees;
        float delta = MathUtil.AngleDifference(_yaw, want);
        if (MathF.Abs(delta) < 0.5f) return;
        _yaw = MathUtil.Wrap360(_yaw + Math.Clamp(delta, -TurnSpeed * dt, TurnSpeed * dt));
        Transform.Rotation = MathUtil.FromEuler(0, _yaw, 0);
    }

    private static float PlanarDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
