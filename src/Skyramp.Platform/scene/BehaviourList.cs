namespace Skyramp.Platform.Scene;

/// <summary>
/// The behaviours that take part in one repeating moment. Joins and leaves made while the list
/// is being dispatched take effect at its next dispatch, so dispatch never sees a list change.
/// </summary>
internal sealed class BehaviourList
{
    private readonly Moment _moment;
    private readonly List<Behaviour> _items = new();
    private readonly List<Behaviour> _joining = new();
    private bool _hasLeavers;

    public BehaviourList(Moment moment) => _moment = moment;

    public int Count => _items.Count;

    public void Join(Behaviour behaviour)
    {
        ref var membership = ref behaviour.Membership(_moment);
        membership.Wanted = true;
        if (!membership.Listed)
        {
            membership.Listed = true;
            _joining.Add(behaviour);
        }
    }

    public void Leave(Behaviour behaviour)
    {
        ref var membership = ref behaviour.Membership(_moment);
        if (membership.Wanted)
        {
            membership.Wanted = false;
            _hasLeavers = true;
        }
    }

    /// <summary>Brings the list up to date and returns what to dispatch now.</summary>
    public List<Behaviour> Settle()
    {
        if (_hasLeavers)
        {
            _hasLeavers = false;
            _items.RemoveAll(Drop);
            _joining.RemoveAll(Drop);
        }

        if (_joining.Count > 0)
        {
            _items.AddRange(_joining);
            _joining.Clear();
        }

        return _items;
    }

    private bool Drop(Behaviour behaviour)
    {
        ref var membership = ref behaviour.Membership(_moment);
        if (membership.Wanted)
        {
            return false;
        }

        membership.Listed = false;
        return true;
    }
}

/// <summary>A behaviour's place in one moment's list.</summary>
internal struct MomentMembership
{
    /// <summary>The behaviour should be called at this moment.</summary>
    public bool Wanted;

    /// <summary>The behaviour is physically in the list (or about to join it).</summary>
    public bool Listed;
}
