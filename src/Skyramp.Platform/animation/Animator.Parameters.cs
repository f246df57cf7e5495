namespace Skyramp.Platform.Animation;

/// <summary>The parameters and plays by name that game code calls.</summary>
public sealed partial class Animator
{
    public void SetFloat(string name, float value)
    {
        var index = Parameter(name, ParameterKind.Float);
        if (index >= 0)
        {
            _parameters[index] = value;
        }
    }

    /// <summary>Eases the parameter towards <paramref name="value"/> over about <paramref name="dampTime"/> seconds, one call per <paramref name="deltaTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var index = Parameter(name, ParameterKind.Float);
        if (index >= 0)
        {
            _parameters.Damp(index, value, dampTime, deltaTime);
        }
    }

    /// <summary>The parameter's value; a clip curve of the same name writes it while that clip plays.</summary>
    public float GetFloat(string name)
    {
        var index = Parameter(name, ParameterKind.Float);
        return index >= 0 ? _parameters[index] : 0f;
    }

    public void SetBool(string name, bool value)
    {
        var index = Parameter(name, ParameterKind.Bool);
        if (index >= 0)
        {
            _parameters[index] = value ? 1f : 0f;
        }
    }

    public bool GetBool(string name)
    {
        var index = Parameter(name, ParameterKind.Bool);
        return index >= 0 && _parameters[index] != 0f;
    }

    /// <summary>Sets the trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name)
    {
        var index = Parameter(name, ParameterKind.Trigger);
        if (index >= 0)
        {
            _parameters[index] = 1f;
        }
    }

    public void ResetTrigger(string name)
    {
        var index = Parameter(name, ParameterKind.Trigger);
        if (index >= 0)
        {
            _parameters[index] = 0f;
        }
    }

    /// <summary>Jumps to the state (or loose clip) of that name, from its start.</summary>
    public void Play(string state) => CrossFade(state, 0f);

    /// <summary>Blends from what plays now into the named state, from its start, over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration)
    {
        EnsureBound();
        if (_stateIndex.TryGetValue(state, out var index))
        {
            Fade(_states[index], duration);
            _current.State!.Weigh(_parameters);
            _next.State?.Weigh(_parameters);
        }
        else
        {
            _unknown.Report(Name, "state or clip", state);
        }
    }

    public bool HasState(string state)
    {
        EnsureBound();
        return _stateIndex.ContainsKey(state);
    }

    private int Parameter(string name, ParameterKind kind)
    {
        EnsureBound();
        return BindParameter(name, kind);
    }
}
