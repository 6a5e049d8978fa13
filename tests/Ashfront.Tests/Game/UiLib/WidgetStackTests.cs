/*
 * Exercises WidgetManager's stack of UI widgets: pushing, popping, pooling, entrance and exit
 * tweens, and the messages logged on misuse. Tests start from LoadSampleScene, where the main menu
 * is already on the stack, or from BareManager, which has an empty stack and offers a widget kind
 * without tween data. Stack[0] is the top. A push or pop changes the stack at once, but switching
 * off or destroying a tweened widget waits for its exit tween, so tests call Settle before
 * checking that.
 */
using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;
using Ashfront.Tween;
using Veskor;
using Veskor.Samples;

namespace Ashfront.Tests.Game.UiLib;

public class WidgetStackTests
{
    private const float Frame = 0.125f;
    private const string PlainPath = "Test/Plain";

    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;
    private readonly KeyPresser _keys = new();

    public WidgetStackTests()
    {
        _host = new HeadlessHost(_engine, Frame);
        _engine.InputSource = _keys;
        _engine.Scenes.Register(new SceneDefinition("Widgets", WidgetsScene.Build));
    }

    private sealed class KeyPresser : IInputSource
    {
        private Key _next = Key.None;

        public void Press(Key key) => _next = key;

        public void Poll(InputState state)
        {
            // Space goes up at each poll and a queued key goes down in the poll that takes it, so
            // one Press of Space lasts until the next poll.
            state.SetKey(Key.Space, false);
            if (_next == Key.None) return;
            state.SetKey(_next, true);
            _next = Key.None;
        }
    }

    /// <summary>The sample scene, live, with the main menu pushed by its loader and its entrance tween done.</summary>
    private WidgetManager LoadSampleScene()
    {
        _engine.Scenes.LoadAtOnce("Widgets");
        _host.Step(8);
        return WidgetManager.Instance;
    }

    /// <summary>A manager over a bare canvas, with the samples plus a plain widget kind (no tween data) under GameSetting.</summary>
    private WidgetManager BareManager(bool plainPooled = false)
    {
        WidgetTemplates.Register(_engine.Resources);
        var database = WidgetTemplates.CreateDatabase();
        database.RemoveAt(database.GetDatabase().FindIndex(d => d.Id == WidgetName.GameSetting));
        database.Add(new WidgetData(WidgetName.GameSetting, PlainPath, plainPooled));
        _engine.Resources.RegisterAsset(WidgetDatabase.ResourceName, database);
        _engine.Resources.RegisterTemplate(PlainPath, scene =>
        {
            var o = scene.CreateObject("Plain", null, active: false);
            o.Add<UIRect>();
            o.Add<CanvasGroup>();
            o.Add<Widget>();
            return o;
        });
        // The canvas must exist and carry the tag before the manager is added, because the manager
        // looks for its parent then and logs an error if there is none.
        var canvas = _engine.CreateObject("Canvas");
        canvas.Add<UIRect>().Stretch();
        canvas.Tag = WidgetManager.ParentTag;
        return _engine.CreateObject("Manager").Add<WidgetManager>();
    }

    /// <summary>
    /// Eight frames of 0.125 s make one second, long enough for the samples' entrance and exit
    /// tweens to end.
    /// </summary>
    private void Settle() => _host.Step(8);

    [Fact]
    public void The_sample_scene_opens_on_the_main_menu_under_the_tagged_canvas()
    {
        var manager = LoadSampleScene();
        var top = Assert.Single(manager.Stack);
        Assert.IsType<wMainMenu>(top);
        Assert.True(top.IsActive);
        Assert.Equal(WidgetManager.ParentTag, top.SceneObject.Parent!.Tag);
        Assert.Equal(new Vector2(640, 360), top.SceneObject.Get<UIRect>()!.CanvasRect.Center);
        Assert.Equal(_engine.Scenes.Kept, manager.SceneObject.Scene);
    }

    [Fact]
    public void A_pooled_widget_is_reused_and_a_plain_one_is_made_anew_each_push()
    {
        var manager = LoadSampleScene();
        // A true second argument hides the widget below; a true third one, used for AudioSetting
        // further down, leaves it showing.
        manager.Push(WidgetName.MiniGame, true, false, false, false);
        var miniGame = manager.Stack[0];
        manager.Pop(true);
        Settle();
        Assert.False(miniGame.SceneObject.IsSwitchedOn);
        // A pooled widget is switched off but stays alive, so the next push can bring back the
        // same instance.
        Assert.True(miniGame.IsAlive);
        manager.Push(WidgetName.MiniGame, true, false, false, false);
        Assert.Same(miniGame, manager.Stack[0]);

        manager.Push(WidgetName.AudioSetting, false, true, false, false);
        var audio = manager.Stack[0];
        manager.Pop(WidgetName.AudioSetting, false);
        // AudioSetting is not pooled: it lives on for its exit tween and is destroyed when that
        // ends.
        Assert.True(audio.IsAlive);
        Settle();
        Assert.False(audio.IsAlive);
        Assert.DoesNotContain(audio, manager.PooledWidgets);
        manager.Push(WidgetName.AudioSetting, false, true, false, false);
        Assert.NotSame(audio, manager.Stack[0]);
    }

    [Fact]
    public void Last_active_leaves_the_widget_below_visible_and_the_pop_shows_it_again_with_its_entrance()
    {
        var manager = LoadSampleScene();
        var menu = manager.Stack[0];
        var group = menu.SceneObject.Get<CanvasGroup>()!;

        manager.Push(WidgetName.Setting, false, true, false, false);
        Settle();
        Assert.True(menu.SceneObject.IsSwitchedOn);
        Assert.False(group.Interactable);

        manager.Pop(true);
        // The entrance tween starts the menu above the screen again.
        _host.Step(1);
        Assert.True(menu.SceneObject.Get<UIRect>()!.CanvasRect.Center.Y < 0);
        Settle();
        Assert.True(group.Interactable);
        Assert.True(menu.IsActive);
        Assert.Equal(360f, menu.SceneObject.Get<UIRect>()!.CanvasRect.Center.Y, 1);
        Assert.Same(menu, Assert.Single(manager.Stack));
    }

    [Fact]
    public void Popping_the_only_widget_hides_and_removes_it_and_shows_nothing()
    {
        var manager = LoadSampleScene();
        var menu = manager.Stack[0];
        manager.Pop(true);
        Assert.Empty(manager.Stack);
        // The stack and IsActive change within the call, while the object is switched off once the
        // exit tween has run. The menu stays in PooledWidgets for a later push.
        Assert.False(menu.IsActive);
        Settle();
        Assert.False(menu.SceneObject.IsSwitchedOn);
        Assert.Contains(menu, manager.PooledWidgets);
    }

    [Fact]
    public void Get_widget_finds_the_topmost_of_a_name_pushed_twice()
    {
        var manager = LoadSampleScene();
        manager.Push(WidgetName.AudioSetting, false, true, false, false);
        var lower = manager.Stack[0];
        // The first AudioSetting is still on the stack, so this push needs a new instance, and
        // GetWidget has to prefer it to the lower one.
        manager.Push(WidgetName.AudioSetting, false, true, false, false);
        var upper = manager.Stack[0];
        Assert.NotSame(lower, upper);
        Assert.Same(upper, manager.GetWidget(WidgetName.AudioSetting));
        Assert.Null(manager.GetWidget(WidgetName.SaveSetting));
    }

    [Fact]
    public void Misuse_logs_the_red_messages_and_leaves_the_stack_alone()
    {
        var manager = BareManager();
        // Both Pop overloads accept an empty stack and log instead of throwing. Their texts differ
        // by one word, "Widget" or "item", and the checks below want both.
        manager.Pop(false);
        manager.Pop(WidgetName.Setting, false);
        Assert.True(_engine.Log.Contains("<color=red>There is no more Widget in stack:</color>"));
        Assert.True(_engine.Log.Contains("<color=red>There is no more item in stack:</color>"));

        manager.Push(WidgetName.MainMenu, false, false, false, false);
        manager.Pop(WidgetName.SaveSetting, false);
        Assert.True(_engine.Log.Contains("<color=red>There is no Active Widget by this Id:</color> SaveSetting"));
        Assert.Single(manager.Stack);

        // With its database entry gone, MiniGame cannot be created. The push must not hide the
        // current top before it knows that: the menu is still active afterwards.
        manager.Database.RemoveAt(manager.Database.GetDatabase().FindIndex(d => d.Id == WidgetName.MiniGame));
        manager.Push(WidgetName.MiniGame, true, false, false, false);
        Assert.Single(manager.Stack);
        Assert.True(manager.Stack[0].IsActive);
    }

    [Fact]
    public void A_manager_without_a_tagged_canvas_says_so_as_an_error()
    {
        // The error is logged while the component is being added, with no step taken; a later push
        // then leaves the stack empty.
        var manager = _engine.CreateObject("Manager").Add<WidgetManager>();
        var error = Assert.Single(_engine.Log.Recent, e => e.Message == "<color=red>Create new tag Parent & assign it to Canvas(parent):</color>");
        Assert.Equal(Ashfront.Platform.Diagnostics.LogLevel.Error, error.Level);
        manager.Push(WidgetName.MainMenu, true, false, false, false);
        Assert.Empty(manager.Stack);
    }

    [Fact]
    public void Hiding_a_widget_without_tween_data_switches_it_off_at_once()
    {
        var manager = BareManager(plainPooled: true);
        manager.Push(WidgetName.GameSetting, true, false, false, false);
        var plain = manager.Stack[0];
        plain.Hide(true);
        // No step is taken between Hide and this check: without tween data there is no exit to
        // wait for. The widget is pooled here, so the pop below leaves it alive.
        Assert.False(plain.SceneObject.IsSwitchedOn);
        manager.Pop(false);
        Assert.True(plain.IsAlive);
    }

    [Fact]
    public void Popping_a_plain_widget_destroys_it_at_once_not_through_an_earlier_exit_tween()
    {
        var manager = BareManager();
        manager.Push(WidgetName.GameSetting, true, false, false, false);
        var plain = manager.Stack[0];
        manager.Push(WidgetName.AudioSetting, false, true, false, false);
        var audio = manager.Stack[0];

        manager.Pop(false);
        // Audio's exit tween is now running and this handle belongs to it. The plain widget has no
        // tween, so tying its destruction to the handle would keep it alive until audio is done.
        Assert.True(manager.LastCleanUpHandle.IsActive);
        manager.Pop(false);

        Assert.False(plain.IsAlive);
        Assert.True(audio.IsAlive);
        Settle();
        Assert.False(audio.IsAlive);
        Assert.Empty(manager.PooledWidgets);
    }

    [Fact]
    public void Re_pushing_a_pooled_widget_during_its_exit_keeps_it_shown()
    {
        var manager = LoadSampleScene();
        manager.Push(WidgetName.MiniGame, true, false, false, false);
        Settle();
        var menu = manager.GetWidget(WidgetName.MainMenu)!;
        // The pop starts an exit tween that would switch the widget off at its end, so the push
        // that follows without a step has to cancel that. It also hides the menu again, which the
        // pop had brought back.
        manager.Pop(true);
        manager.Push(WidgetName.MiniGame, true, false, false, false);
        Settle();
        Assert.True(manager.Stack[0].SceneObject.IsSwitchedOn);
        Assert.False(menu.SceneObject.IsSwitchedOn);
    }

    [Fact]
    public void The_mini_game_draws_a_lucky_number_from_the_main_menu_on_space()
    {
        var manager = LoadSampleScene();
        manager.Push(WidgetName.MiniGame, true, false, false, false);
        Settle();
        var miniGame = (wMiniGame)manager.Stack[0];
        _keys.Press(Key.Space);
        _host.Step(1);
        var text = miniGame.m_text!.Value;
        Assert.StartsWith("Your Lucky # ", text);
        // InRange includes both ends, so 1 and 98 are accepted and 99 is not.
        Assert.InRange(int.Parse(text["Your Lucky # ".Length..], System.Globalization.CultureInfo.InvariantCulture), 1, 98);
        Assert.Equal(1, _engine.Log.Count(wMiniGame.UpdateMessage));
    }

    [Fact]
    public void Unwinding_destroys_every_widget_and_empties_the_stack()
    {
        var manager = LoadSampleScene();
        manager.Push(WidgetName.Setting, false, true, false, false);
        // Copied to a list because unwinding empties the manager's own collection before the
        // widgets are checked.
        var widgets = manager.PooledWidgets.ToList();
        manager.UnWindStack();
        Assert.Empty(manager.Stack);
        Assert.Empty(manager.PooledWidgets);
        // No step has been taken: unwinding destroys the widgets at once instead of playing their
        // exit tweens.
        Assert.All(widgets, w => Assert.False(w.IsAlive));
        Assert.Equal(0, Tweening.CountOf(widgets[0].SceneObject));
    }
}
