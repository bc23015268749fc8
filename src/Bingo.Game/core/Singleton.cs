namespace Bingo.Game;

/// <summary>Base of the controllers and rooms: one instance per type, made on first use and kept across scene loads.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The one instance. Null once it has been destroyed, so it must not be asked for after shutdown began.</summary>
    public static T Instance
    {
        get
        {
            var slot = App.State<Slot>();
            if (slot.applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null!;
            }
            lock (slot._lock)
                return slot._instance ?? FindOrCreate(slot);
        }
    }

    protected sealed override void OnDestroy() => App.State<Slot>().applicationIsQuitting = true;

    private static T FindOrCreate(Slot slot)
    {
        var found = Scenes.FindAll<T>();
        if (found.Count > 1)
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopenning the scene might fix it.");
        else if (found.Count == 1)
            Log.Info($"[Singleton] Using instance already created: {found[0].Node.Name}");
        if (found.Count > 0)
            return slot._instance = found[0];

        // Stored before it joins the stage, so that its OnCreate may ask for it again.
        slot._instance = new T();
        var node = Scenes.Keep(new Node { Name = $"(singleton) {typeof(T).Name}" });
        node.Attach(slot._instance);
        Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, "
            + $"so '{node.Name}' was created and survives scene loads.");
        return slot._instance;
    }

    private sealed class Slot
    {
        public readonly Lock _lock = new();
        public T? _instance;
        public bool applicationIsQuitting;
    }
}
