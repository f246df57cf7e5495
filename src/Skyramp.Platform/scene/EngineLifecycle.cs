/*
 * Moves behaviours between created, live and destroyed, and keeps the dispatch lists in step with
 * that state. Awaken runs once per behaviour, and later switches of the behaviour or its object
 * lead to Enable or Disable, which pair list membership with the callback. Destroys and removals
 * wait in two queues that FlushDestroys drains. Callbacks go through SafeCall, so one that throws
 * is logged and the transition carries on.
 */
namespace Skyramp.Platform.Scene;

/// <summary>The creation, enable, disable and destroy moments, written once.</summary>
public sealed partial class Engine
{
    /// <summary>A behaviour on an active object: its creation moment, then enable if it is enabled.</summary>
    internal void Awaken(Behaviour behaviour)
    {
        if (behaviour.Created)
        {
            return;
        }

        // Set before the callback, so a nested Awaken for the same behaviour returns at the check
        // above.
        behaviour.Created = true;
        SafeCall(behaviour, "OnCreate", static b => b.OnCreate());
        if (behaviour.IsActiveAndEnabled)
        {
            Enable(behaviour);
        }
    }

    internal void OnBehaviourLiveChanged(Behaviour behaviour, bool wasLive)
    {
        // Nothing to switch yet: Awaken reads the enabled state itself after OnCreate.
        if (!behaviour.Created)
        {
            return;
        }

        var isLive = behaviour.IsActiveAndEnabled;
        if (isLive && !wasLive)
        {
            Enable(behaviour);
        }
        else if (!isLive && wasLive)
        {
            Disable(behaviour);
        }
    }

    internal void OnObjectActiveChanged(SceneObject sceneObject, bool isActive)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        if (!isActive)
        {
            Scheduler.StopSequencesOf(sceneObject);
        }

        // Iterates over a copy because the callbacks may add or remove behaviours on this object.
        foreach (var behaviour in sceneObject.Behaviours.ToArray())
        {
            if (isActive)
            {
                if (!behaviour.Created)
                {
                    Awaken(behaviour);
                }
                else if (behaviour.Enabled)
                {
                    Enable(behaviour);
                }
            }
            else if (behaviour.Created && behaviour.Enabled)
            {
                Disable(behaviour);
            }
        }
    }

    private void Enable(Behaviour behaviour)
    {
        // Joins before OnEnable runs, so a behaviour that disables itself there is taken off the
        // lists again by the nested Disable.
        JoinLists(behaviour);
        if (!behaviour.Started)
        {
            // A behaviour switched off and on before its start is queued twice; RunStarts checks
            // Started, so OnStart still runs once.
            _pendingStarts.Add(behaviour);
        }

        SafeCall(behaviour, "OnEnable", static b => b.OnEnable());
    }

    private void Disable(Behaviour behaviour)
    {
        // Clears Wanted at once, so a dispatch already under way skips this behaviour if it has
        // not reached it.
        LeaveLists(behaviour);
        SafeCall(behaviour, "OnDisable", static b => b.OnDisable());
    }

    private void JoinLists(Behaviour behaviour)
    {
        for (var i = 0; i < _lists.Length; i++)
        {
            if (behaviour.Overrides[i])
            {
                _lists[i].Join(behaviour);
            }
        }
    }

    private void LeaveLists(Behaviour behaviour)
    {
        for (var i = 0; i < _lists.Length; i++)
        {
            if (behaviour.Overrides[i])
            {
                _lists[i].Leave(behaviour);
            }
        }
    }

    /// <summary>
    /// Marks the whole subtree, since only the root is queued but dispatch, starts and events check
    /// the flag on each object.
    /// </summary>
    private static void MarkPendingDestroy(SceneObject sceneObject)
    {
        sceneObject.IsPendingDestroy = true;
        foreach (var child in sceneObject.Transform.Children)
        {
            MarkPendingDestroy(child.SceneObject);
        }
    }

    private void FlushDestroys()
    {
        // Each entry leaves the queue before it is handled, so callbacks may queue more or flush
        // again without handling it twice.
        while (_pendingRemovals.Count > 0)
        {
            var behaviour = _pendingRemovals[^1];
            _pendingRemovals.RemoveAt(_pendingRemovals.Count - 1);
            RemoveNow(behaviour);
        }

        while (_pendingDestroys.Count > 0)
        {
            var sceneObject = _pendingDestroys[^1];
            _pendingDestroys.RemoveAt(_pendingDestroys.Count - 1);
            DestroyImmediate(sceneObject);
        }
    }

    private void RemoveNow(Behaviour behaviour)
    {
        var sceneObject = behaviour.SceneObject;
        // A behaviour queued twice, or whose object has gone meanwhile, stops here.
        if (sceneObject.IsDestroyed || !sceneObject.Behaviours.Contains(behaviour))
        {
            return;
        }

        if (behaviour.IsActiveAndEnabled && behaviour.Created)
        {
            Disable(behaviour);
        }

        if (behaviour.Created)
        {
            SafeCall(behaviour, "OnDestroy", static b => b.OnDestroy());
        }

        // Comes after OnDestroy, so whatever that callback scheduled on this behaviour is
        // cancelled too.
        Scheduler.StopAll(behaviour);
        Scheduler.CancelInvoke(behaviour);
        sceneObject.DropBehaviour(behaviour);
    }
}
