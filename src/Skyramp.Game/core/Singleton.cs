using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>
/// Base of the managers that live across scene loads. <see cref="Instance"/> is the stored
/// instance while it lives, else any live T in the loaded scenes, else a new one on its own object
/// named after the type and kept across loads.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Behaviour, new()
{
    private static T? _instance;

    static Singleton() => SingletonRegistry.Add(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance != null && IsAlive(_instance))
            {
                return _instance;
            }

            var engine = Engine.Current;
            _instance = engine.FindObjectOfType<T>();
            return _instance ?? Create(engine);
        }
    }

    private static bool IsAlive(T instance) =>
        !instance.SceneObject.IsDestroyed && instance.Engine == Engine.Current;

    private static T Create(Engine engine)
    {
        var holder = new SceneObject(typeof(T).Name + " (Singleton)", engine);
        holder.MarkKeepAcrossLoads();
        // Stored before its creation moment runs, so a T that asks for Instance there gets itself.
        var created = new T();
        _instance = created;
        holder.AddBehaviour(created);
        return created;
    }
}
