using System.Numerics;
using Ashfront.Game.Gameplay.Components;
using Ashfront.Kit.Combat;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Physics;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Levels;

/// <summary>
/// Makes the red barrels explode when shot: a hit box that turns the kit's shots into "bullet" objects, a
/// trigger volume round the barrel for them to enter, and the blast, waiting switched off.
/// </summary>
public static class ExplosiveBarrels
{
    public static readonly Vector3 TriggerSize = new(1.5f, 1.7f, 1.5f);

    public static void ArmAll(Scene scene, SceneObject props)
    {
        for (int i = 0; i < props.ChildCount; i++)
        {
            var prop = props.GetChild(i);
            if (prop.Name == nameof(PropKind.ExplosiveBarrel)) Arm(scene, prop);
        }
    }

    public static customDamage Arm(Scene scene, SceneObject barrel)
    {
        var body = scene.CreateObject("Body", barrel);
        // The barrel's shapes move under one parent so the blast can hide them together.
        for (int i = barrel.ChildCount - 1; i >= 0; i--)
        {
            var child = barrel.GetChild(i);
            if (child != body) child.SetParent(body, keepWorldPose: false);
        }
        var trigger = barrel.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0, TriggerSize.Y / 2, 0);
        barrel.Add<HitBox>().Target = barrel.Add<ShotCatcher>();

        var blast = scene.CreateObject("Explosion", barrel, active: false);
        blast.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var light = blast.Add<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex(0xFF9A40);
        light.Intensity = 3f;
        light.Range = 14f;
        var audio = blast.Add<AudioSource>();
        audio.Spatial = 1f;
        audio.MaxDistance = 90f;
        var explosion = blast.Add<BarrelExplosion>();
        explosion.Body = body;
        explosion.Catcher = barrel.Get<ShotCatcher>();
        explosion.DebrisMaterial = PropMaterials.Hazard;

        var damage = barrel.Add<customDamage>();
        damage.explosion = blast;
        return damage;
    }
}
