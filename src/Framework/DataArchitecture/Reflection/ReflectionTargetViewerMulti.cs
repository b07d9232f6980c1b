using System.Globalization;
using System.Reflection;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Shows the members of a reflection target in editing tools.</summary>
public sealed class ReflectionTargetViewerMulti : Component
{
    [Flags]
    public enum MemberInfoType
    {
        Field = 1,
        Property = 2,
        ArrayElements = 4,
    }

    public MemberInfoType types = MemberInfoType.Field | MemberInfoType.Property | MemberInfoType.ArrayElements;

    public BindingFlags flags = ReflectionTarget.Flags;

    public ReflectionTarget target = new();

    /// <summary>Element indexes to show, separated by commas.</summary>
    [InspectorHint("e.g.: 1,2,5,5,2")]
    public string? arrayIndexes;

    /// <summary>Points the target at the first other component of the object, the transform only when there is no other.</summary>
    public void Reset()
    {
        var others = SceneObject.Components.Where(c => !ReferenceEquals(c, this)).ToList();
        target.target = others.FirstOrDefault(static c => c is not Marrowby.Engine.Transform) ?? others.FirstOrDefault();
    }

    /// <summary>The comma-separated indexes that parse as integers, in order.</summary>
    public List<int> GetArrayIndexes()
    {
        var result = new List<int>();
        if (string.IsNullOrEmpty(arrayIndexes))
        {
            return result;
        }
        foreach (var piece in arrayIndexes.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            {
                result.Add(index);
            }
        }
        return result;
    }
}
