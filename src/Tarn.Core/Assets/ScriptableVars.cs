namespace TarnCore;

/// <summary>A shared flag.</summary>
public sealed class ScriptableBoolVar(bool value = false) : ScriptableVar<bool>(value)
{
    public void Toggle() => Set(!Get());
}

/// <summary>A shared number.</summary>
public abstract class ScriptableNumberVar<T>(T value) : ScriptableVar<T>(value) where T : INumber<T>
{
    public void Add(T amount) => Set(Get() + amount);

    public void Subtract(T amount) => Set(Get() - amount);

    public void Multiply(T factor) => Set(Get() * factor);

    public virtual void Divide(T divisor) => Set(Get() / divisor);
}

/// <summary>A shared float.</summary>
public sealed class ScriptableFloatVar(float value = 0) : ScriptableNumberVar<float>(value);

/// <summary>A shared integer, with the arithmetic of <see cref="IntVar"/>.</summary>
public sealed class ScriptableIntVar(int value = 0) : ScriptableNumberVar<int>(value)
{
    public override void Divide(int divisor) => Set(Get().QuotientOfInts(divisor));
}

/// <summary>A shared text.</summary>
public sealed class ScriptableStringVar(string? value = "") : ScriptableVar<string?>(value);

/// <summary>A shared reference to a scene object, a component or an asset.</summary>
public sealed class TarnReference(EngineObject? value = null) : ScriptableVar<EngineObject?>(value);
