/// <summary>The follow rig's view.</summary>
public enum CameraType : byte
{
    ThirdView = 0,
    FirstView = 1,
    TopView = 2,
}
