using Marrowby.Engine;

namespace Tessel.Pooling;

/// <summary>Marks the pools' root object for hierarchy tools; no behaviour.</summary>
public sealed class PoolDebugger : Component
{
}
