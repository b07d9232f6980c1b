using Marrowby.Engine;

public partial class PlayerMove
{
    // Without an audio manager nothing can be heard, so the sound objects stay off.
    private static bool SoundsOn() => AudioManager.Instance?.IsSfxOn() ?? false;

    private static void PlayJumpSound() => AudioManager.Instance?.PlaySfx(SoundName.SfxJump, false);

    private static Transform? MainCameraTransform() => Camera.Main?.Transform;
}
