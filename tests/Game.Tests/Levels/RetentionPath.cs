using System.Reflection;

namespace Bonkfall.Game.Tests.Levels;

/// <summary>
/// For a failing leak test: the chain of fields from a static of the game's, the engine's or a
/// library's own types to an object that should have been collected, found by a breadth-first walk
/// (so the shortest such chain). Slow; only called once a leak is already found.
/// </summary>
internal static class RetentionPath
{
    private const int MAX_VISITS = 5_000_000;
    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags STATIC = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static string? Find(object target)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object value, string path)>();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            string name = assembly.GetName().Name ?? "";
            if (!name.StartsWith("Bonkfall", StringComparison.Ordinal) && !name.StartsWith("Aether", StringComparison.Ordinal)) continue;
            foreach (Type type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (FieldInfo f in type.GetFields(STATIC))
                {
                    if (f.IsLiteral || f.FieldType.IsPrimitive) continue;
                    Enqueue(f.GetValue(null), type.Name + "." + f.Name);
                }
            }
        }
        for (int visits = 0; queue.Count > 0 && visits < MAX_VISITS; visits++)
        {
            (object value, string path) = queue.Dequeue();
            if (ReferenceEquals(value, target)) return path;
            if (value is string) continue;
            if (value is Array array)
            {
                if (array.GetType().GetElementType()!.IsPrimitive) continue;
                int i = 0;
                foreach (object? e in array) Enqueue(e, path + "[" + i++ + "]");
                continue;
            }
            for (Type? t = value.GetType(); t is not null; t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(INSTANCE))
                {
                    if (f.FieldType.IsPrimitive || f.FieldType.IsPointer) continue;
                    Enqueue(f.GetValue(value), path + "." + f.Name);
                }
            }
        }
        return null;

        void Enqueue(object? value, string path)
        {
            if (value is null || value.GetType().IsPrimitive || !seen.Add(value)) return;
            queue.Enqueue((value, path));
        }
    }
}
