using System.Reflection;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>One member of an engine object, named by a designer.</summary>
[Serializable]
public sealed class SingleReflectionTarget
{
    public const BindingFlags ReflectionFlags = ReflectionTarget.Flags;

    public EngineObject? obj;

    public string? path;

    [NonSerialized]
    private MemberInfo? memberInfo;

    /// <summary>The first member named <see cref="path"/>, base-type private ones included; kept once found.</summary>
    public MemberInfo? MemberInfo
    {
        get
        {
            if (memberInfo is null && obj is not null)
            {
                var members = ReflectionUtils.GetMembers_Cached(obj.GetType(), path, ReflectionFlags, true);
                memberInfo = members.Count > 0 ? members[0] : null;
            }
            return memberInfo;
        }
    }

    public object? GetValue()
    {
        var member = CheckedMember();
        return member is null ? null : ReflectionTarget.ReflectedInfo.Read(member, obj!);
    }

    public void SetValue(object? val)
    {
        var member = CheckedMember();
        if (member is not null)
        {
            ReflectionTarget.ReflectedInfo.Write(member, obj!, val);
        }
    }

    private MemberInfo? CheckedMember()
    {
        if (!obj.Exists())
        {
            Log.Error("No target object");
            return null;
        }
        var member = MemberInfo;
        if (member is null)
        {
            Log.Error($"No MemberInfo {obj}.{path}");
        }
        return member;
    }
}
