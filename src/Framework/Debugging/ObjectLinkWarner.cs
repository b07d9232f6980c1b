using Marrowby.Engine;

namespace Tessel;

/// <summary>Lists objects that editing tools check; no behaviour at run time.</summary>
public sealed class ObjectLinkWarner : Component
{
    public List<EngineObject?> links = [];
}
