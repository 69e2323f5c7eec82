using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>The nearest of the hits offered so far along a cast, no further than its limit.</summary>
internal struct NearestProxyHit(float limit)
{
    public IDynamicTreeProxy? Proxy { get; private set; }

    /// <summary>How far along the cast, m (the limit while nothing was hit).</summary>
    public float Lambda { get; private set; } = limit;

    public JVector Normal { get; private set; }

    public void Offer(IDynamicTreeProxy proxy, float lambda, JVector normal)
    {
        if (!(lambda < Lambda))
            return;
        Proxy = proxy;
        Lambda = lambda;
        Normal = normal;
    }
}
