using System.Reflection;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Names a member of the parent view's data and the child view that is set up with its value.</summary>
[Serializable]
public class SubView
{
    // Instance members, public and non-public.
    private const BindingFlags MemberFlags = (BindingFlags)52;

    /// <summary>The name of a field, readable property or parameterless method of the parent's data.</summary>
    public string memberName = "";

    /// <summary>The child view.</summary>
    public View? target;

    public View? Target => target;

    /// <summary>
    /// Sets the child up with the named member of <paramref name="data"/>. The first match is used, base-most
    /// type first; a missing member is logged and the child is set up with no data.
    /// </summary>
    public void Setup(View? parent, object? data)
    {
        if (!parent.Exists() || data is null)
        {
            return;
        }
        var members = ReflectionUtils.GetMembers_Cached(data.GetType(), memberName, MemberFlags, true);
        var member = members.Count > 0 ? members[0] : null;
        if (member is null)
        {
            Log.Error(string.Format("{0}. Could not find member {1} in {2}", parent, memberName, data), parent);
        }
        var value = ReflectionUtils.GetMemberInfoValue(member, data);
        if (target.Exists())
        {
            target!.SetupGeneric(value);
        }
    }

    /// <summary>Tears the child down when one is set.</summary>
    public void Teardown()
    {
        if (target.Exists())
        {
            target!.Teardown();
        }
    }
}
