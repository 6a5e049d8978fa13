using System.Globalization;
using System.Numerics;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;

namespace Ashfront.Game.Gameplay.Components;

/// <summary>
/// On every press of the primary pointer button (taps on buttons too), a coin flies from the pointer to
/// <see cref="Target"/> and the counter goes up by one.
/// </summary>
public sealed class GenerateCoin : Component
{
    public const float FlightSeconds = 1f;

    public Transform? Target;
    public Text? Score;
    private int _score = 5;

    public int Count => _score;

    protected override void OnCreated() => CoinTemplate.EnsureRegistered(Engine.Resources);

    protected override void OnFrame()
    {
        if (!Input.WasPressedRaw(MouseButton.Left)) return;
        var coin = Engine.Resources.Spawn(CoinTemplate.Name, SceneObject.Scene);
        if (coin is not null)
        {
            var actor = coin.Add<Actor>();
            var pointer = Input.MousePosition;
            var to = Target?.Position ?? Transform.Position;
            actor.DoPositionTween(new Vector3(pointer.X, pointer.Y, 0), to, FlightSeconds, 0f, Ease.InExpo);
            coin.SetParent(SceneObject, keepWorldPose: false);
        }
        UpdateScore();
    }

    public void UpdateScore()
    {
        _score++;
        if (Score is not null) Score.Value = "{" + _score.ToString(CultureInfo.InvariantCulture) + "}";
    }
}
