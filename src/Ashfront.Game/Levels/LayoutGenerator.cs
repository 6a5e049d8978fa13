/*
 * Generates a LevelDefinition by drawing random candidates and keeping those that pass the
 * placement rules. Generate works in a fixed order: cover, props, reachability and sight, enemies,
 * then ammo crates. One Random seeded from the plan is shared by these steps, so adding, removing
 * or reordering a draw changes what is placed after it. Cover, props and crates that find no room
 * are left out, whereas an enemy or squad post that finds none raises InvalidOperationException.
 */
using System.Numerics;
using Ashfront.Game.Levels.Layout;

namespace Ashfront.Game.Levels;

/// <summary>
/// Lays a level out from its table row: the player's corner, the cover of its archetype in its environment's
/// pieces (kept two metres apart so every gap is a way through), props, and its enemies on reachable floor
/// away from the start and out of its sight, soldiers in squads at posts spread over the map. The same row always
/// gives the same level.
/// </summary>
public static class LayoutGenerator
{
    private const float PieceClearance = 1.6f;
    private const float SpawnKeepOut = 7f;
    private const float EnemyMinDistance = 16f;
    private const float EnemySpacing = 2.2f;
    private const float SquadMinDistance = 24f;
    private const float SquadSpacing = 15f;
    private const float CrateMinDistance = 10f;
    private const float CrateSpacing = 14f;

    /// <summary>Ammo crates a mission of each chapter sets out: a few, more as the fights get longer.</summary>
    public static int CratesFor(int number) => 2 + (number - 1) / MissionLevels.LevelsPerChapter;

    /// <summary>
    /// Fractions of the half size, with Y standing for world Z. They stay within 0.85, which keeps
    /// the start inside the walls.
    /// </summary>
    private static readonly Vector2[] SpawnAnchors =
    {
        new(0, -0.85f), new(-0.8f, -0.8f), new(0.8f, -0.8f), new(-0.85f, 0), new(0.85f, 0), new(0.8f, 0.8f),
    };

    public static LevelDefinition Generate(LevelPlan plan, int number, EnvironmentTheme theme, float halfSize)
    {
        var random = new Random(plan.Seed);
        // The seed picks the start as well as the random stream: seed 8 gives index 2, and a half
        // size of 50 then puts the spawn at (40, 0, -40). Seeds must not be negative, because the
        // remainder keeps the sign and is used as an index.
        var anchor = SpawnAnchors[plan.Seed % SpawnAnchors.Length];
        var spawn = new Vector3(anchor.X * halfSize, 0, anchor.Y * halfSize);
        var grid = new FootprintGrid(halfSize);
        var blocks = new List<BlockPlacement>();

        // Candidates is lazy, so its draws interleave with those CoverPieces.Blocks makes from the
        // same Random. Collecting the candidates into a list first would produce different levels.
        foreach (var (piece, x, z, yaw) in Candidates(plan.Archetype, theme, halfSize, random))
        {
            var pieceBlocks = new List<BlockPlacement>(CoverPieces.Blocks(piece, x, z, yaw, random));
            // A piece is accepted or dropped whole. Its blocks enter the grid only after all have
            // passed, so touching walls of one building do not reject each other.
            if (!Fits(pieceBlocks, grid, spawn)) continue;
            foreach (var b in pieceBlocks) grid.AddBlock(b);
            blocks.AddRange(pieceBlocks);
        }

        var props = new List<PropPlacement>();
        // Next excludes its upper bound, so the target is 10 to 15 props. A level still short
        // after 400 tries makes do with fewer.
        int propCount = 10 + random.Next(0, 6);
        for (int tries = 0; props.Count < propCount && tries < 400; tries++)
        {
            var kind = theme.Props[random.Next(theme.Props.Count)];
            var p = new Vector3(Range(random, halfSize - 2.5f), 0, Range(random, halfSize - 2.5f));
            var prop = new PropPlacement(kind, p, random.Next(0, 360));
            var footprint = Footprint(prop);
            if (Vector3.Distance(p, spawn) < SpawnKeepOut || !grid.Fits(footprint, PieceClearance)) continue;
            grid.AddBlock(footprint);
            props.Add(prop);
        }

        // Computed only once cover and props are in the grid; a footprint added later would not be
        // reflected in the array.
        var reachable = grid.ReachableFrom(spawn);
        // Sight is built from the cover blocks alone, so props do not count as hiding an enemy
        // from the start.
        var sight = new LevelSight(blocks);
        var enemies = new List<EnemyPlacement>();
        foreach (var mix in plan.Enemies)
        {
            if (mix.Kind == EnemyPlacement.Soldier)
            {
                // Soldiers are placed for the whole mix at once, because their number decides how
                // they split into squads; other kinds are placed one at a time.
                PlaceSquads(plan, mix.Count, grid, reachable, sight, spawn, enemies, random, halfSize);
                continue;
            }
            for (int i = 0; i < mix.Count; i++)
                enemies.Add(new EnemyPlacement(mix.Kind, PlaceEnemy(plan, grid, reachable, sight, spawn, enemies, random, halfSize, EnemyMinDistance)));
        }

        // Crates draw last, so a change in their number leaves cover, props and enemies as they
        // were.
        var crates = PlaceCrates(grid, reachable, spawn, CratesFor(number), random, halfSize);
        // Yaw is measured from +Z towards +X, hence X as the first argument: a start at (-40, 0,
        // -40) gives Atan2(40, 40), or 45 degrees, facing the centre.
        float yawToCentre = MathF.Atan2(-spawn.X, -spawn.Z) * 180f / MathF.PI;
        return new LevelDefinition(number, plan.Name, theme, plan.LevelTime, spawn, yawToCentre, blocks, props, enemies,
            Array.Empty<SpawnerPlacement>()) { AmmoCrates = crates };
    }

    // Crates on the way in, out of the start's reach and apart from each other, so each one is a trip.
    private static List<Vector3> PlaceCrates(FootprintGrid grid, bool[] reachable, Vector3 spawn, int count, Random random, float halfSize)
    {
        var crates = new List<Vector3>(count);
        // Gives up after 3000 tries and returns the crates found so far, so callers may get fewer
        // than count.
        for (int tries = 0; crates.Count < count && tries < 3000; tries++)
        {
            var p = new Vector3(Range(random, halfSize - 3f), 0, Range(random, halfSize - 3f));
            if (Vector3.Distance(p, spawn) < CrateMinDistance || !grid.IsFree(p) || !grid.Reached(reachable, p)) continue;
            // From try 1500 on, the required spacing drops from 14 to 7 to help a crowded map
            // reach its count.
            float spacing = tries < 1500 ? CrateSpacing : CrateSpacing / 2;
            bool crowded = false;
            foreach (var c in crates)
                if (Vector3.Distance(c, p) < spacing) { crowded = true; break; }
            if (!crowded) crates.Add(p);
        }
        return crates;
    }

    /// <summary>The solid square a prop stands on.</summary>
    public static BlockPlacement Footprint(PropPlacement prop) =>
        BlockPlacement.Standing(prop.Position.X, prop.Position.Z, prop.Radius * 2, 2f, prop.Radius * 2, SurfaceKind.Wood, prop.Yaw);

    private static bool Fits(List<BlockPlacement> piece, FootprintGrid grid, Vector3 spawn)
    {
        foreach (var b in piece)
        {
            var flat = new Vector3(b.Center.X, 0, b.Center.Z);
            // Half the longer side is added so that a block's extent counts as well as its centre:
            // a container 6.1 long must be centred at least 10.05 from the spawn. Height is
            // flattened out so that upper blocks are measured the same way.
            if (Vector3.Distance(flat, spawn) < SpawnKeepOut + MathF.Max(b.Size.X, b.Size.Z) / 2) return false;
            if (!grid.Fits(b, PieceClearance)) return false;
        }
        return true;
    }

    /// <summary>Soldiers at posts of two or three, the posts spread over the map and the nearest well clear of the start.</summary>
    public static int SquadSize(int remaining) => remaining <= 3 ? remaining : remaining == 4 ? 2 : 3;

    /// <summary>
    /// Places count soldiers as posts with companions. The first soldier of a squad stands on the
    /// post itself, and the rest are scattered around it.
    /// </summary>
    private static void PlaceSquads(LevelPlan plan, int count, FootprintGrid grid, bool[] reachable, LevelSight sight, Vector3 spawn,
        List<EnemyPlacement> placed, Random random, float halfSize)
    {
        var posts = new List<Vector3>();
        int left = count;
        while (left > 0)
        {
            // Four splits into two pairs, so no soldier is left alone unless the count is one: 7
            // becomes 3, 2 and 2.
            int size = SquadSize(left);
            var post = PlacePost(grid, reachable, sight, spawn, posts, random, halfSize);
            posts.Add(post);
            placed.Add(new EnemyPlacement(EnemyPlacement.Soldier, post));
            for (int i = 1; i < size; i++)
                placed.Add(new EnemyPlacement(EnemyPlacement.Soldier, PlaceNear(plan, grid, reachable, sight, spawn, post, placed, random, halfSize)));
            left -= size;
        }
    }

    private static Vector3 PlacePost(FootprintGrid grid, bool[] reachable, LevelSight sight, Vector3 spawn, List<Vector3> posts, Random random, float halfSize)
    {
        // Tries 0 to 1499 ask for 15 between posts and 24 from the start; up to 2999 the spacing
        // is 7.5; up to 5999 it is 2.2 with 16 from the start. Try 6000 throws, which is what ends
        // this loop on a full map.
        for (int tries = 0; ; tries++)
        {
            // Tighter rules after many misses, so a crowded map still gets its squads.
            float spacing = tries < 1500 ? SquadSpacing : tries < 3000 ? SquadSpacing / 2 : EnemySpacing;
            float clear = tries < 3000 ? SquadMinDistance : EnemyMinDistance;
            if (tries >= 6000) throw new InvalidOperationException("No free, reachable floor left for a squad's post.");
            var p = new Vector3(Range(random, halfSize - 3f), 0, Range(random, halfSize - 3f));
            if (Vector3.Distance(p, spawn) < clear || !Open(grid, reachable, sight, spawn, p)) continue;
            bool crowded = false;
            foreach (var q in posts)
                if (Vector3.Distance(q, p) < spacing) { crowded = true; break; }
            if (!crowded) return p;
        }
    }

    private static Vector3 PlaceNear(LevelPlan plan, FootprintGrid grid, bool[] reachable, LevelSight sight, Vector3 spawn, Vector3 post,
        List<EnemyPlacement> placed, Random random, float halfSize)
    {
        for (int tries = 0; tries < 600; tries++)
        {
            // A companion stands 2.5 to 5.5 from the post. The lower bound exceeds EnemySpacing of
            // 2.2, so the soldier on the post never crowds it out.
            float angle = (float)random.NextDouble() * MathF.Tau, r = 2.5f + (float)random.NextDouble() * 3f;
            var p = post + new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
            // The offset can carry a point past the arena's edge, unlike a draw over the whole
            // map, so the bounds are checked here with a margin of 2.
            if (MathF.Abs(p.X) > halfSize - 2f || MathF.Abs(p.Z) > halfSize - 2f || !Open(grid, reachable, sight, spawn, p)) continue;
            bool crowded = false;
            foreach (var e in placed)
                if (Vector3.Distance(e.Position, p) < EnemySpacing) { crowded = true; break; }
            if (!crowded) return p;
        }
        throw new InvalidOperationException($"Level '{plan.Name}': no free floor beside a squad's post at {post}.");
    }

    /// <summary>
    /// Draws points over the whole map until one is far enough from the start, open, and at least
    /// EnemySpacing from all enemies placed so far. Those include earlier mixes, so the order of
    /// plan.Enemies affects the result.
    /// </summary>
    private static Vector3 PlaceEnemy(LevelPlan plan, FootprintGrid grid, bool[] reachable, LevelSight sight, Vector3 spawn,
        List<EnemyPlacement> placed, Random random, float halfSize, float minDistance)
    {
        for (int tries = 0; tries < 2000; tries++)
        {
            var p = new Vector3(Range(random, halfSize - 2f), 0, Range(random, halfSize - 2f));
            if (Vector3.Distance(p, spawn) < minDistance || !Open(grid, reachable, sight, spawn, p)) continue;
            bool crowded = false;
            foreach (var e in placed)
                if (Vector3.Distance(e.Position, p) < EnemySpacing) { crowded = true; break; }
            if (!crowded) return p;
        }
        throw new InvalidOperationException($"Level '{plan.Name}': no free, reachable floor left for its enemies.");
    }

    // Free, reachable floor that leaves the player a safe start: far off, or hidden from the start.
    private static bool Open(FootprintGrid grid, bool[] reachable, LevelSight sight, Vector3 spawn, Vector3 p) =>
        grid.IsFree(p) && grid.Reached(reachable, p) && LevelValidator.IsSafeStart(sight, spawn, p);

    /// <summary>
    /// Proposes cover without checking it; Generate discards what does not fit, so the counts here
    /// are upper limits. Earlier proposals win the space, which is why buildings and rows come
    /// before the scattered pieces.
    /// </summary>
    private static IEnumerable<(CoverPiece Piece, float X, float Z, float Yaw)> Candidates(
        LayoutArchetype archetype, EnvironmentTheme theme, float half, Random random)
    {
        CoverPiece Any() => theme.Cover[random.Next(theme.Cover.Count)];
        // A quarter turn plus up to 12 degrees either way, so pieces look roughly aligned but not
        // rigid.
        float Yaw() => random.Next(0, 4) * 90f + random.Next(-12, 13);
        switch (archetype)
        {
            case LayoutArchetype.Streets:
                // At a half size of 50, z runs from -36 to 28 and x from -40 to 32, five steps
                // each, for 25 proposed buildings. The jitter moves them by up to 2.
                for (float z = -half + 14; z < half - 6; z += 16)
                for (float x = -half + 10; x < half - 6; x += 18)
                    yield return (theme.Building, x + Range(random, 2), z + Range(random, 2), 0f);
                for (int i = 0; i < 14; i++)
                    yield return (Any(), Range(random, half - 4), Range(random, half - 4), Yaw());
                break;
            case LayoutArchetype.Yard:
                for (int i = 0; i < 34; i++)
                    yield return (Any(), Range(random, half - 4), Range(random, half - 4), Yaw());
                break;
            case LayoutArchetype.Compound:
                yield return (theme.Building, Range(random, 4), Range(random, 4) + 4, 0f);
                for (int i = 0; i < 12; i++)
                {
                    // Twelve steps of 30 degrees, shifted by up to 0.2 radians, at a radius of 14
                    // to 20. The ring is centred on z = 4, like the building it surrounds.
                    float angle = i / 12f * MathF.Tau + Range(random, 0.2f);
                    float r = 17f + Range(random, 3);
                    yield return (Any(), MathF.Cos(angle) * r, MathF.Sin(angle) * r + 4, angle * 180f / MathF.PI + 90f);
                }
                for (int i = 0; i < 14; i++)
                    yield return (Any(), Range(random, half - 4), Range(random, half - 4), Yaw());
                break;
            case LayoutArchetype.Lines:
                // At a half size of 50 this gives 7 rows of 10 pieces. About a third are drawn
                // from the theme's cover, and the rest are barriers.
                for (float z = -half + 16; z < half - 8; z += 12)
                for (float x = -half + 6; x < half - 4; x += 9)
                    yield return (random.Next(3) == 0 ? Any() : CoverPiece.Barrier, x + Range(random, 2), z + Range(random, 1.5f), random.Next(-10, 11));
                for (int i = 0; i < 8; i++)
                    yield return (Any(), Range(random, half - 4), Range(random, half - 4), Yaw());
                break;
        }
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -extent to extent, centred on zero. Each call uses up one draw.
    /// </summary>
    private static float Range(Random random, float extent) => (float)(random.NextDouble() * 2 - 1) * extent;
}
