using System.Numerics;

namespace com.brisel.nimbra;

// The entries of the preference file. Each repeats the key that it is stored under.

public record struct UString(string Key, string Value);

public record struct UFloat(string Key, float Value);

public record struct UInteger(string Key, int Value);

public record struct UBoolean(string Key, bool Value);

public record struct UVector2(string Key, float ValueX, float ValueY)
{
    public readonly Vector2 ToVector2() => new(ValueX, ValueY);
}

public record struct UVector3(string Key, float ValueX, float ValueY, float ValueZ)
{
    public readonly Vector2 ToVector2() => new(ValueX, ValueY);

    public readonly Vector3 ToVector3() => new(ValueX, ValueY, ValueZ);
}
