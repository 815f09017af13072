using QuillMoor.Pooler;

/// <summary>Instances of the simple tweens, kept per kind id.</summary>
public sealed class SimpleTweenPool : PoolStreamBase
{
    private readonly Dictionary<string, Func<SimpleTweenInstance>> _factories = new();

    public SimpleTweenPool()
        : base("SimpleTween", 100, 0f, 11)
    {
    }

    /// <summary>Makes instances of a kind; ids without a factory make base instances of kind "Default".</summary>
    public void RegisterKind(string id, Func<SimpleTweenInstance> factory) => _factories[id] = factory;

    public SimpleTweenInstance Acquire(string id)
    {
        var instance = AcquireIfExist<SimpleTweenInstance>(id);
        if (instance == null)
        {
            instance = _factories.TryGetValue(id, out var factory) ? factory() : new SimpleTweenInstance();
            ModifyObjectForCreate(instance, null);
        }

        instance.ResetForAcquire();
        return instance;
    }

    public void Return(SimpleTweenInstance instance)
    {
        ReturnInternal(instance, instance.TweenTargetType);
    }

    protected override void ModifyObjectForReturn(object? obj) => (obj as SimpleTweenInstance)?.ResetForReturn();
}
