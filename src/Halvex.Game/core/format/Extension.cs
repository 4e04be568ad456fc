using Halvex.Engine.Scenes;
using Halvex.SO;

namespace Halvex.ExtensionClass;

/// <summary>Small list and scene routines used as extensions of their first argument.</summary>
public static class Extension
{
    /// <summary>The product, starting from 1, of the selector over every state object of the list.</summary>
    public static BigDouble Multiplie(this List<BigDoubleSO> list, Func<BigDoubleSO, BigDouble> selector)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(selector);
        var product = BigDouble.One;
        foreach (var item in list)
        {
            product *= selector(item);
        }

        return product;
    }

    /// <summary>Clamps in place: below min becomes min, then above max becomes max.</summary>
    public static void Clamp(this ref int value, int min, int max)
    {
        if (value < min)
        {
            value = min;
        }

        if (value > max)
        {
            value = max;
        }
    }

    /// <summary>Shows or hides the object only when its own shown state differs.</summary>
    public static void SetActiveSafe(this SceneObject sceneObject, bool active)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        if (sceneObject.ActiveSelf != active)
        {
            sceneObject.SetActive(active);
        }
    }

    /// <summary>True when none of the object's direct children is shown.</summary>
    public static bool NoOneChildIsEnabled(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        foreach (var child in sceneObject.Children)
        {
            if (child.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
