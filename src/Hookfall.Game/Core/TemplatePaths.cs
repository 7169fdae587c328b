using System.Collections;
using System.Reflection;
using Hookfall.Engine.Storage;

namespace Hookfall.Game.Core;

/// <summary>Every template reference in a settings asset, with the field path a settings error names it by.</summary>
public static class TemplatePaths
{
    // Settings records nest a few levels at most; the limit only guards against a record that holds itself.
    private const int MaxDepth = 16;

    public static IEnumerable<(string Field, TemplateRef Template)> Of(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var found = new List<(string, TemplateRef)>();
        Walk(asset, "", found, 0);
        return found;
    }

    private static void Walk(object? value, string path, List<(string, TemplateRef)> found, int depth)
    {
        if (value is null || depth > MaxDepth)
        {
            return;
        }

        if (value is TemplateRef template)
        {
            found.Add((path, template));
            return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string)
        {
            return;
        }

        if (value is IEnumerable items)
        {
            var i = 0;
            foreach (var item in items)
            {
                Walk(item, $"{path}[{i++}]", found, depth + 1);
            }

            return;
        }

        // The fields a settings file can set: public ones and those marked [Serialized], as the serializer reads them.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsPublic || field.IsDefined(typeof(SerializedAttribute), inherit: false))
                {
                    Walk(field.GetValue(value), path.Length == 0 ? field.Name : $"{path}.{field.Name}", found, depth + 1);
                }
            }
        }
    }
}
