using System.Reflection;
using Bonkfall.Platform.Core;

namespace Bonkfall.Platform.UI;

/// <summary>
/// Finds UI handlers by name on a component's type once, when the scene is built, and calls them.
/// Handlers are kept as (component, method name, argument) in lists of the widget, so that a cloned
/// widget calls the clone of its target when the target is inside the cloned tree.
/// </summary>
internal static class HandlerBinder
{
    /// <summary>The parameter a handler takes.</summary>
    internal enum Signature
    {
        None,
        Int,
        Float,
    }

    private static readonly Dictionary<(Type, string, Signature), (MethodInfo Method, bool HasArgument)> s_methods = new();
    private static readonly object?[] s_noArgs = Array.Empty<object?>();

    /// <summary>
    /// Checks that <paramref name="target"/> has a public instance method <paramref name="method"/>
    /// of the signature; throws <see cref="SceneBuildException"/> naming the widget's object, the
    /// target component and the method otherwise.
    /// </summary>
    internal static void Bind(Component widget, string eventName, Component? target, string? method, Signature signature, bool floatMayBeOmitted = false)
    {
        string widgetName = $"{widget.GetType().Name} on '{widget.GameObject.Name}'";
        if (target is null)
            throw new SceneBuildException($"{widgetName}: the {eventName} handler '{method}' has no target component.");
        if (string.IsNullOrWhiteSpace(method))
            throw new SceneBuildException($"{widgetName}: the {eventName} handler on {target.GetType().Name} of '{target.GameObject.Name}' has no method name.");
        Type type = target.GetType();
        if (s_methods.ContainsKey((type, method, signature))) return;
        Type[] parameters = signature switch
        {
            Signature.Int => [typeof(int)],
            Signature.Float => [typeof(float)],
            _ => Type.EmptyTypes,
        };
        MethodInfo? mi = type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, null, parameters, null);
        if (mi is null && floatMayBeOmitted && signature == Signature.Float)
        {
            mi = type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, null, Type.EmptyTypes, null);
        }
        if (mi is null)
        {
            string wanted = signature switch { Signature.Int => "int", Signature.Float => "float", _ => "" };
            string found = "";
            foreach (MethodInfo other in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            {
                if (other.Name != method) continue;
                found = other.IsPublic
                    ? $" (there is {method}({ParameterList(other)}), which takes other arguments)"
                    : $" (there is a {method} that is not public)";
                break;
            }
            throw new SceneBuildException(
                $"{widgetName}: the {eventName} handler '{method}' does not exist: {type.Name} on '{target.GameObject.Name}' has no public method {method}({wanted}){found}.");
        }
        s_methods[(type, method, signature)] = (mi, mi.GetParameters().Length > 0);
    }

    /// <summary>Calls a bound handler; an exception inside it is logged and does not stop the frame.</summary>
    internal static void Call(Component target, string method, Signature signature, float argument)
    {
        if (target.IsDestroyed) return;
        if (!s_methods.TryGetValue((target.GetType(), method, signature), out var bound)) return;
        MethodInfo mi = bound.Method;
        object?[] args;
        if (!bound.HasArgument) args = s_noArgs;
        else if (signature == Signature.Int) args = [(int)argument];
        else args = [argument];
        try
        {
            mi.Invoke(target, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, target);
        }
    }

    private static string ParameterList(MethodInfo m)
    {
        ParameterInfo[] ps = m.GetParameters();
        var names = new string[ps.Length];
        for (int i = 0; i < ps.Length; i++) names[i] = ps[i].ParameterType.Name;
        return string.Join(", ", names);
    }
}
