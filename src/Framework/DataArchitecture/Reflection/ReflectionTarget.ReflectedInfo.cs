using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tessel.DataArchitecture;

public sealed partial class ReflectionTarget
{
    /// <summary>The resolution of a member path against a type.</summary>
    public sealed class ReflectedInfo
    {
        public ReflectedInfo(Type? type, IReadOnlyList<string>? path, bool includeParentPrivate, bool allFlags)
        {
            baseType = type;
            memberInfos = ReflectionUtils.GetDeepMemberInfos(type, path, allFlags ? AllFlags : Flags, includeParentPrivate);
            isValid = memberInfos is { Count: > 0 } && memberInfos.TrueForAll(static m => m is not null);
            if (path is { Count: > 0 } && !isValid)
            {
                SuperLog.LogError($"Invalid path {type?.FullName ?? ""} - {string.Join(".", path)}");
            }
        }

        public Type? baseType { get; }

        public List<MemberInfo?>? memberInfos { get; }

        public bool isValid { get; }

        public bool IsValid => isValid;

        /// <summary>An empty path names the target object itself.</summary>
        private bool IsSelf => memberInfos is { Count: 0 };

        public IEnumerable<string> Path => memberInfos?.Where(static m => m is not null).Select(static m => m!.Name) ?? [];

        public MemberInfo? LastMemberInfo => memberInfos is { Count: > 0 } ? memberInfos[^1] : null;

        /// <summary>The object that owns the last member: each earlier member is read in turn; none ends the walk.</summary>
        public object? GetFinalTarget(object? target)
        {
            if (!isValid)
            {
                return target;
            }
            var current = target;
            for (var i = 0; i < memberInfos!.Count - 1 && current is not null; i++)
            {
                current = Read(memberInfos[i], current);
            }
            return current;
        }

        public object? GetValue(object? src)
        {
            if (!isValid)
            {
                return IsSelf ? src : null;
            }
            var owner = GetFinalTarget(src);
            return owner is null ? null : Read(LastMemberInfo, owner);
        }

        /// <summary>Writes the last member; an invalid resolution, the empty path included, writes nothing.</summary>
        public void SetValue(object? dst, object? value)
        {
            if (!isValid || GetFinalTarget(dst) is not { } owner)
            {
                return;
            }
            Write(LastMemberInfo, owner, value);
        }

        public Type? GetValueType()
        {
            if (!isValid)
            {
                return IsSelf ? baseType : null;
            }
            return ReflectionUtils.GetMemberInfoReturnType(LastMemberInfo);
        }

        /// <summary>Writes one member, passing on the invoked code's own error.</summary>
        internal static void Write(MemberInfo? member, object owner, object? value)
        {
            try
            {
                ReflectionUtils.SetMemberInfoValue(member, owner, value);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                ExceptionDispatchInfo.Throw(exception.InnerException);
            }
        }

        /// <summary>Reads one member as a path step does: methods are called without arguments.</summary>
        internal static object? Read(MemberInfo? member, object owner)
        {
            try
            {
                return member is MethodInfo ? ReflectionUtils.GetMemberInfoValue(member, owner, []) : ReflectionUtils.GetMemberInfoValue(member, owner);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                ExceptionDispatchInfo.Throw(exception.InnerException);
                throw;
            }
        }
    }
}
