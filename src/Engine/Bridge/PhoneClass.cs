using System.Reflection;

namespace Quorel.Engine;

/// <summary>
/// The handle of a class in one of the phone's modules. The game knows such a class by its name alone; the host says
/// which type stands for it. Modules answer by <see cref="Scenes.Send"/>.
/// </summary>
public sealed class PhoneClass
{
    /// <summary>The class whose static field "currentActivity" holds the app's activity.</summary>
    public const string Player = "quorel.engine.Player";

    static readonly PerRun<Dictionary<string, Type>> installed = new(() => []);

    readonly Type type;

    /// <exception cref="TypeLoadException">No module has that class.</exception>
    public PhoneClass(string name) =>
        type = installed.Value.GetValueOrDefault(name) ?? throw new TypeLoadException($"No module has the class {name}.");

    /// <summary>Makes <paramref name="type"/> answer to <paramref name="name"/> in this run; null takes the class away.</summary>
    public static void Install(string name, Type? type)
    {
        if (type is null) installed.Value.Remove(name);
        else installed.Value[name] = type;
    }

    /// <summary>Calls the constructor that has no arguments.</summary>
    public PhoneObject New() => new(Activator.CreateInstance(type)!);

    public void CallStatic(string method, params object?[] arguments) =>
        PhoneObject.Invoke(type, null, method, arguments);

    public T CallStatic<T>(string method, params object?[] arguments) =>
        PhoneObject.Receive<T>(PhoneObject.Invoke(type, null, method, arguments));

    public T GetStatic<T>(string field)
    {
        var found = type.GetField(field, BindingFlags.Public | BindingFlags.Static) ?? throw new MissingFieldException(type.Name, field);
        return PhoneObject.Receive<T>(found.GetValue(null));
    }
}
