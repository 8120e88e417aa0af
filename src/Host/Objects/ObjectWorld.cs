/*
 * Drives the component lifecycle. Wake and Enable put a component in the per-frame lists and the
 * start queue, RunStarts delivers Start, and the three frame methods then call only started
 * components. Disable and the destroy paths take it out again through Unlist, using slot numbers
 * kept on the component itself. Activation and destruction walk the object tree recursively, and
 * delayed destruction waits in a queue until FlushDestroyed runs. Component callbacks run inside a
 * catch, so one that throws is logged and the rest still run.
 */
using Host.Loop;

namespace Host.Objects;

/// <summary>
/// Runs the component callbacks of one loop: who is awake, enabled and started, the per-frame lists and the
/// destructions that wait for the end of a loop phase.
/// </summary>
internal sealed class ObjectWorld
{
    private readonly IHostLog _log;
    private readonly List<Component> _pendingStarts = new();
    /// <summary>
    /// Holds the components being started while _pendingStarts collects new ones, so a Start that
    /// enables another component does not change the list being looped over.
    /// </summary>
    private readonly List<Component> _startBatch = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<object> _destroyBatch = new();

    public ObjectWorld(IHostLog log)
    {
        _log = log;
    }

    /// <summary>
    /// The lambda lets the list write an index into the component's slot, the same number that
    /// Unlist later passes to RemoveAt.
    /// </summary>
    public CallbackList<Component> Updates { get; } = new(static (c, i) => c.UpdateSlot = i);

    public CallbackList<Component> FixedUpdates { get; } = new(static (c, i) => c.FixedSlot = i);

    public CallbackList<Component> PostFixedUpdates { get; } = new(static (c, i) => c.PostFixedSlot = i);

    public int PendingDestroyCount => _destroyQueue.Count;

    /// <summary>Awake, then enable when the component is enabled.</summary>
    public void Wake(Component component)
    {
        if (component.IsAwake || component.IsDestroyed)
        {
            return;
        }
        // Set before the callback, so an Awake that leads back here returns at the check above
        // instead of running twice.
        component.IsAwake = true;
        Guard(component, static c => c.InvokeAwake(), "Awake");
        // Awake may itself have destroyed, disabled, deactivated or already enabled the component,
        // so the state is read only now.
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy && !component.IsRunning)
        {
            Enable(component);
        }
    }

    public void Enable(Component component)
    {
        if (component.IsRunning || component.IsDestroyed)
        {
            return;
        }
        component.IsRunning = true;
        var callbacks = component.Callbacks;
        // A negative slot means "not listed"; the check keeps a component from entering a list
        // twice.
        if (callbacks.HasUpdate && component.UpdateSlot < 0)
        {
            component.UpdateSlot = Updates.Add(component);
        }
        if (callbacks.HasFixedUpdate && component.FixedSlot < 0)
        {
            component.FixedSlot = FixedUpdates.Add(component);
        }
        if (callbacks.HasPostFixedUpdate && component.PostFixedSlot < 0)
        {
            component.PostFixedSlot = PostFixedUpdates.Add(component);
        }
        // PendingStart stops a second entry when a component is disabled and enabled again before
        // RunStarts; IsStarted keeps Start to one run.
        if (!component.IsStarted && !component.PendingStart)
        {
            component.PendingStart = true;
            _pendingStarts.Add(component);
        }
        // Comes last, so an OnEnable that disables the component finds its slots filled and
        // Disable can clear them.
        Guard(component, static c => c.InvokeOnEnable(), "OnEnable");
    }

    public void Disable(Component component)
    {
        if (!component.IsRunning)
        {
            return;
        }
        component.IsRunning = false;
        // Done before OnDisable, so that slots gained by enabling again inside the callback are
        // not removed afterwards.
        Unlist(component);
        Guard(component, static c => c.InvokeOnDisable(), "OnDisable");
    }

    /// <summary>An object became active in a live scene: wake or enable its components, then its active children's.</summary>
    public void ActivateTree(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked on each pass because a callback of an earlier component may have deactivated
            // or destroyed the object; the children are then left alone too.
            if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed)
            {
                return;
            }
            if (!component.IsAwake)
            {
                Wake(component);
            }
            else if (component.Enabled)
            {
                Enable(component);
            }
        }
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            // A child switched off by itself stays off, with its whole subtree, when its parent
            // becomes active.
            if (child.ActiveSelf)
            {
                ActivateTree(child);
            }
        }
    }

    public void DeactivateTree(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Disable(components[i]);
        }
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf)
            {
                DeactivateTree(child);
            }
        }
    }

    /// <summary>
    /// The same target may be queued twice: the second DestroyNow returns at its IsDestroyed check.
    /// </summary>
    public void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>Runs the destructions queued so far, including ones that destroy callbacks queue.</summary>
    public void FlushDestroyed()
    {
        var rounds = 0;
        // The limit of 16 rounds ends the loop even when destroy callbacks keep queueing more;
        // what remains waits for the next flush.
        while (_destroyQueue.Count > 0 && rounds++ < 16)
        {
            // Moved to the batch first, since callbacks may add to the queue while the batch is
            // being looped over.
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch)
            {
                if (target is GameObject gameObject)
                {
                    DestroyNow(gameObject);
                }
                else if (target is Component component)
                {
                    DestroyNow(component);
                }
            }
            _destroyBatch.Clear();
        }
    }

    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        if (gameObject.IsLive && gameObject.ActiveInHierarchy)
        {
            // Gives the running components of the whole tree their OnDisable before the first
            // OnDestroy is called.
            DeactivateTree(gameObject);
        }
        DestroySubtree(gameObject);
        // Only the top object is unhooked, from its parent or from the scene's roots; the subtree
        // goes with it.
        if (gameObject.Transform.Parent != null)
        {
            gameObject.Transform.DetachFromParent();
        }
        else
        {
            gameObject.Scene.RemoveRoot(gameObject);
        }
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        TearDown(component);
        component.GameObject.RemoveComponent(component);
    }

    private void TearDown(Component component)
    {
        Disable(component);
        // A component that never woke, such as one on an object that was never active, gets no
        // OnDestroy.
        if (component.IsAwake)
        {
            Guard(component, static c => c.InvokeOnDestroy(), "OnDestroy");
        }
        component.IsDestroyed = true;
        // OnDestroy ran before the destroyed flag was set and may have enabled the component
        // again, so its slots are cleared once more.
        Unlist(component);
        component.CancelDestroyToken();
    }

    // Children go first so that a scope on a child is torn down before the scope of its parent.
    private void DestroySubtree(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            DestroySubtree(transform.GetChild(i).GameObject);
        }
        var components = gameObject.Components;
        // Counting down keeps the indexes of the components still to come unchanged if the current
        // one is removed.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            var component = components[i];
            if (!component.IsDestroyed)
            {
                TearDown(component);
            }
        }
        gameObject.MarkDestroyed();
    }

    /// <summary>
    /// Resetting each slot to -1 makes a second call do nothing, which TearDown relies on.
    /// </summary>
    private void Unlist(Component component)
    {
        if (component.UpdateSlot >= 0)
        {
            Updates.RemoveAt(component.UpdateSlot);
            component.UpdateSlot = -1;
        }
        if (component.FixedSlot >= 0)
        {
            FixedUpdates.RemoveAt(component.FixedSlot);
            component.FixedSlot = -1;
        }
        if (component.PostFixedSlot >= 0)
        {
            PostFixedUpdates.RemoveAt(component.PostFixedSlot);
            component.PostFixedSlot = -1;
        }
    }

    public void RunStarts()
    {
        var rounds = 0;
        while (_pendingStarts.Count > 0 && rounds++ < 16)
        {
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startBatch)
            {
                component.PendingStart = false;
                // One disabled since it was queued is skipped; with PendingStart cleared and
                // IsStarted still false, its next Enable queues it again.
                if (component.IsRunning && !component.IsStarted)
                {
                    component.IsStarted = true;
                    Guard(component, static c => c.InvokeStart(), "Start");
                }
            }
            _startBatch.Clear();
        }
    }

    public void RunUpdates() => Run(Updates, FramePhase.Update);

    public void RunFixedUpdates() => Run(FixedUpdates, FramePhase.FixedUpdate);

    public void RunPostFixedUpdates() => Run(PostFixedUpdates, FramePhase.PostFixedUpdate);

    private void Run(CallbackList<Component> list, FramePhase phase)
    {
        // Fixed before the loop, so components added by a callback wait for the next pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            // Enable lists a component before its Start has run, so unstarted ones are passed over
            // here.
            if (component == null || !component.IsStarted)
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case FramePhase.Update:
                        component.InvokeUpdate();
                        break;
                    case FramePhase.FixedUpdate:
                        component.InvokeFixedUpdate();
                        break;
                    default:
                        component.InvokePostFixedUpdate();
                        break;
                }
            }
            catch (Exception exception)
            {
                Report(component, phase.ToString(), exception);
            }
        }
        // Left until the loop is over, so that compacting cannot shift entries under the running
        // index.
        list.Compact();
    }

    private enum FramePhase
    {
        Update,
        FixedUpdate,
        PostFixedUpdate,
    }

    private void Guard(Component component, Action<Component> callback, string name)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Report(component, name, exception);
        }
    }

    private void Report(Component component, string callback, Exception exception)
    {
        // Cancellation counts as a normal way for a callback to end and is not logged.
        if (exception is OperationCanceledException)
        {
            return;
        }
        _log.Error($"{component.GetType().Name} on \"{component.GameObject.Name}\" failed in {callback}");
        _log.Exception(exception);
    }
}
