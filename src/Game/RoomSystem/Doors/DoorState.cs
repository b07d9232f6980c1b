/// <summary>How a door, drawer or flap moves when it opens.</summary>
public enum DoorState : byte
{
    /// <summary>Hinged; turns away from the opener (+90 degrees without one).</summary>
    Inside = 0,

    /// <summary>Hinged; turns away from the opener (-90 degrees without one).</summary>
    Outside = 1,

    /// <summary>Slides +0.5 along local x.</summary>
    Drawer = 2,

    /// <summary>Never opens.</summary>
    Close = 3,

    /// <summary>Flap turning +90 degrees about local z.</summary>
    UpRight = 4,

    /// <summary>Flap turning -90 degrees about local z.</summary>
    UpLeft = 5,

    /// <summary>Slides +0.5 along local z.</summary>
    DrawerZ = 6,

    /// <summary>Sliding door moving -1.6 along local x.</summary>
    DrawerDoorX = 7,
}
