using Ashfront.Platform.Scenes;
using Ashfront.Tween;

namespace Veskor;

/// <summary>
/// The stack of widgets under the canvas tagged "Parent"; index 0 is the top. Pushing shows a widget,
/// reused from the pool when its kind is pooled, else made from its template; popping hides it and
/// either keeps it for reuse or destroys it when its exit tween ends.
/// </summary>
public sealed class WidgetManager : wSingleton<WidgetManager>
{
    public const string ParentTag = "Parent";
    private const string NoParentMessage = "<color=red>Create new tag Parent & assign it to Canvas(parent):</color>";

    private readonly List<Widget> m_stack = new();
    private readonly List<Widget> m_pooledWidgets = new();
    private Transform? m_parent;
    private TweenHandle m_handler;
    private WidgetDatabase? m_database;

    public WidgetDatabase Database => m_database ??= Engine.Resources.Get<WidgetDatabase>(WidgetDatabase.ResourceName) ?? new WidgetDatabase();

    /// <summary>The stack, top first.</summary>
    public IReadOnlyList<Widget> Stack => m_stack;

    /// <summary>Every widget the manager made and has not destroyed.</summary>
    public IReadOnlyList<Widget> PooledWidgets => m_pooledWidgets;

    /// <summary>Where the last pop attached its clean-up.</summary>
    public TweenHandle LastCleanUpHandle => m_handler;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!SceneObject.IsAlive) return;
        m_parent = Engine.FindByTag(ParentTag)?.Transform;
        if (m_parent is null) Engine.Log.Error(NoParentMessage);
    }

    public void Push(WidgetName id, bool isPlayHideTween, bool lastActive, bool lastInteractive, bool firstChild)
    {
        ForgetDestroyed();
        if (!HasParent()) return;
        var widget = FindPooled(id) ?? Create(id);
        if (widget is null) return;

        if (m_stack.Count > 0)
        {
            var top = m_stack[0];
            if (!lastActive) top.Hide(isPlayHideTween);
            top.SetInteractable(lastInteractive);
        }

        widget.SceneObject.SetParent(m_parent!.SceneObject, keepWorldPose: false);
        if (firstChild) widget.Transform.MoveToFirst();
        else widget.Transform.MoveToLast();

        widget.Init();
        widget.Show(true);
        m_stack.Insert(0, widget);
    }

    public void Pop(bool isPlayShowTween)
    {
        ForgetDestroyed();
        if (m_stack.Count == 0)
        {
            Engine.Log.Debug("<color=red>There is no more Widget in stack:</color>");
            return;
        }
        if (m_stack.Count > 1) m_stack[1].Show(isPlayShowTween);
        var top = m_stack[0];
        top.Hide(true);
        if (!top.IsPoolOnLoad) CleanUpAfterExit(top, () => { m_pooledWidgets.Remove(top); top.DestroyWidget(); });
        m_stack.RemoveAt(0);
    }

    public void Pop(WidgetName id, bool isPlayShowTween)
    {
        ForgetDestroyed();
        if (m_stack.Count == 0)
        {
            Engine.Log.Debug("<color=red>There is no more item in stack:</color>");
            return;
        }
        if (m_stack.Count > 1) m_stack[1].Show(isPlayShowTween);
        var widget = GetWidget(id);
        if (widget is null)
        {
            Engine.Log.Debug("<color=red>There is no Active Widget by this Id:</color> " + id);
            return;
        }
        widget.Hide(true);
        if (!widget.IsPoolOnLoad) CleanUpAfterExit(widget, () => { m_pooledWidgets.Remove(widget); widget.SceneObject.Destroy(); });
        m_stack.Remove(widget);
    }

    public void UpdateWidget(WidgetName name) => GetWidget(name)?.UpdateWidget();

    /// <summary>The first widget of that name from the top of the stack, or null.</summary>
    public Widget? GetWidget(WidgetName name)
    {
        foreach (var widget in m_stack)
            if (widget.Id == name && widget.IsAlive) return widget;
        return null;
    }

    public void UnWindStack()
    {
        for (int i = m_pooledWidgets.Count - 1; i >= 0; i--)
            if (m_pooledWidgets[i].IsAlive) m_pooledWidgets[i].DestroyWidget();
        m_stack.Clear();
        m_pooledWidgets.Clear();
    }

    /// <summary>
    /// Destroys a popped widget once its exit tween ends, or at once when it has none. A widget without
    /// tween data is never tied to an earlier widget's exit tween.
    /// </summary>
    private void CleanUpAfterExit(Widget widget, Action cleanUp)
    {
        m_handler = widget.HasTweens ? widget.Tweens!.m_handler : default;
        if (m_handler.IsActive) m_handler.OnComplete(cleanUp);
        else cleanUp();
    }

    private Widget? FindPooled(WidgetName id)
    {
        foreach (var widget in m_pooledWidgets)
            if (widget.Id == id && widget.IsPoolOnLoad) return widget;
        return null;
    }

    private Widget? Create(WidgetName id)
    {
        var data = Database.Find(id);
        if (data is null || !Engine.Resources.HasTemplate(data.perfabPath))
        {
            Engine.Log.Error($"<color=red>No widget template for {id}:</color> add it to the {WidgetDatabase.ResourceName} and the resources");
            return null;
        }
        var parent = m_parent!.SceneObject;
        var o = Engine.Resources.Spawn(data.perfabPath, parent.Scene, parent);
        var widget = o?.Get<Widget>();
        if (widget is null)
        {
            o?.Destroy();
            Engine.Log.Error($"<color=red>The template of {id} has no Widget:</color> " + data.perfabPath);
            return null;
        }
        widget.m_isPool = data.PoolOnLoad;
        widget.m_id = id;
        m_pooledWidgets.Add(widget);
        return widget;
    }

    /// <summary>The manager outlives scenes; widgets and the canvas of an unloaded scene are gone.</summary>
    private void ForgetDestroyed()
    {
        m_stack.RemoveAll(static w => !w.IsAlive);
        m_pooledWidgets.RemoveAll(static w => !w.IsAlive);
    }

    private bool HasParent()
    {
        if (m_parent is { SceneObject.IsAlive: true }) return true;
        m_parent = Engine.FindByTag(ParentTag)?.Transform;
        if (m_parent is not null) return true;
        Engine.Log.Error(NoParentMessage);
        return false;
    }
}
