using System.Collections;
using System.Reflection;

namespace Runway.Game.Tests.Ui;

/// <summary>Finds the public fields of a component that a builder left empty: null references, empty lists and arrays.</summary>
internal static class PrefabFields
{
    public static List<string> Missing(object component, params string[] filledLater)
    {
        var missing = new List<string>();
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || Array.IndexOf(filledLater, field.Name) >= 0) continue;
            var value = field.GetValue(component);
            if (value is null || value is ICollection { Count: 0 }) missing.Add(field.Name);
        }
        return missing;
    }

    /// <summary>How many actions a button's click runs (the toolkit keeps them private).</summary>
    public static int Listeners(Button button)
    {
        var list = typeof(ButtonClickedEvent).GetField("listeners", BindingFlags.NonPublic | BindingFlags.Instance)!;
        return ((ICollection)list.GetValue(button.onClick)!).Count;
    }
}
