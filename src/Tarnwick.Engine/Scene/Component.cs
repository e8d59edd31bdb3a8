using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Engine;

/// <summary>Behaviour attached to a node. Hooks run while the component is enabled and its node is active.</summary>
public abstract class Component
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled { get; set; } = true;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool IsRunning => Enabled && Node.ActiveInHierarchy;

    /// <summary>Runs inside instantiation, children first, once the whole template is built. Inactive nodes get it too.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs once before the first update, after whoever made the object has set it up.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update() { }

    /// <summary>Runs after every update and tween of the frame.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs every <see cref="Time.FixedDelta"/> seconds.</summary>
    protected virtual void FixedStep() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    // The pointer hooks reach every component on the node of the topmost HitArea.
    protected virtual void OnPointerEnter() { }

    protected virtual void OnPointerExit() { }

    protected virtual void OnPointerDown() { }

    /// <summary>The press that began here has ended, wherever the pointer is now.</summary>
    protected virtual void OnPointerUp() { }

    /// <summary>Pressed and released here, without a drag, while the node is interactable.</summary>
    protected virtual void OnPointerClick() { }

    /// <summary>Runs on the copy made by <see cref="Node.Clone"/>, to let go of state that two objects cannot share.</summary>
    protected virtual void OnCloned() { }

    internal Component Copy() => (Component)MemberwiseClone();

    internal void Run(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Update: Update(); break;
            case Hook.LateUpdate: LateUpdate(); break;
            case Hook.FixedStep: FixedStep(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.FocusChanged: OnFocusChanged(Stage.Focused); break;
            case Hook.PointerEnter: OnPointerEnter(); break;
            case Hook.PointerExit: OnPointerExit(); break;
            case Hook.PointerDown: OnPointerDown(); break;
            case Hook.PointerUp: OnPointerUp(); break;
            case Hook.PointerClick: OnPointerClick(); break;
            case Hook.Cloned: OnCloned(); break;
        }
    }
}

internal enum Hook
{
    Create, Start, Update, LateUpdate, FixedStep, Destroy, FocusChanged,
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, Cloned,
}

/// <summary>A destroyed object reads as gone, just like one that never was.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { Destroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { Node.Destroyed: false };
}
