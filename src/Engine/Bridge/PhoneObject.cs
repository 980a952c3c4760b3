using System.Reflection;

namespace Quorel.Engine;

/// <summary>The handle of an object in one of the phone's modules. An error on the module's side reaches the caller.</summary>
public sealed class PhoneObject
{
    readonly object target;

    internal PhoneObject(object target) => this.target = target;

    public void Call(string method, params object?[] arguments) => Invoke(target.GetType(), target, method, arguments);

    public T Call<T>(string method, params object?[] arguments) => Receive<T>(Invoke(target.GetType(), target, method, arguments));

    /// <summary>Calls a static method of this object's class.</summary>
    public T CallStatic<T>(string method, params object?[] arguments) => Receive<T>(Invoke(target.GetType(), null, method, arguments));

    internal static object? Invoke(Type type, object? target, string method, object?[] arguments)
    {
        var scope = BindingFlags.Public | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        var found = Array.Find(type.GetMethods(scope), each => each.Name == method && each.GetParameters().Length == arguments.Length)
            ?? throw new MissingMethodException(type.Name, method);
        object?[] unwrapped = Array.ConvertAll(arguments, each => each is PhoneObject handle ? handle.target : each);
        return found.Invoke(target, BindingFlags.DoNotWrapExceptions, null, unwrapped, null);
    }

    /// <summary>Plain values cross the bridge as they are, and objects as handles.</summary>
    internal static T Receive<T>(object? result) =>
        (T)(typeof(T) == typeof(PhoneObject) && result is not null ? new PhoneObject(result) : result)!;
}
