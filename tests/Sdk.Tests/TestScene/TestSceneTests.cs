/*
 * Loads the SDK's test scene into a world and presses its buttons by screen position, as a player
 * would. The constructor loads the scene for each test, and Click turns a button row into a
 * pointer press and release. Results are read from the ad mediation service, the rating popup and
 * the log. One test builds a separate world setup to check how the scene is registered.
 */
using Marrowby.Engine;
using PlinthTest;

namespace Plinth.Tests.TestScenes;

public sealed class TestSceneTests : SdkWorld
{
    public TestSceneTests()
    {
        // The transport is set before the scene loads, so that whatever starts with the scene
        // finds it in place.
        World.SetService<ILogTransport>(new RecordingTransport());
        Scenes.Add(TestSceneLayout.Definition);
        World.LoadSceneNow(Scenes.IndexOf(TestSceneLayout.SCENE_NAME));
    }

    private static LocalMediation Mediation => SdkServices.LocalMediation;

    [Fact]
    public void TheScreenStartsTheSdkInTestModeAndItsButtonsShowAdvertisementsAtOnceAndTheRating()
    {
        Assert.NotNull(TestScene.INSTANCE);
        Assert.True(PlinthSdk.isInitialized);
        Assert.True(RemoteConfig.isTestMode);
        Run(0.5f);
        Assert.True(PlinthAdsSdk.IsInterstitialReady());

        // Half a second after the first launch: far inside any normal start delay.
        Click(0);
        var interstitial = Assert.IsType<HouseAdCard>(Mediation.Showing);
        // The first card must be closed and time run on, so that the next click can show a card of
        // its own.
        interstitial.Close();
        Run(0.5f);

        Click(1);
        var rewarded = Assert.IsType<HouseAdCard>(Mediation.Showing);
        Assert.NotSame(interstitial, rewarded);
        rewarded.Close();
        Run(0.5f);

        Assert.False(PopupRating.isShowRating);
        Click(4);
        Assert.True(PopupRating.isShowRating);
        Assert.True(PopupRating.INSTANCE!.IsShown);
    }

    [Fact]
    public void TheCollapsibleBannerButtonsDoNothing()
    {
        Run(0.5f);
        // An unchanged line count shows that the clicks did not even log anything.
        var lines = LogLines.Entries.Count;
        Click(2);
        Click(3);
        Assert.Null(Mediation.Showing);
        Assert.False(PopupRating.isShowRating);
        Assert.Equal(lines, LogLines.Entries.Count);
    }

    [Fact]
    public void AHostRegistersTheScreenOnceByName()
    {
        var setup = new WorldSetup().WithPlinth().WithPlinthTestScene().WithPlinthTestScene();
        Assert.Single(setup.Scenes.Scenes, s => s.Name == TestSceneLayout.SCENE_NAME);
    }

    // Buttons stand in a column at the centre of a 1280 x 720 screen; pointer positions count up from the bottom.
    private void Click(int row)
    {
        // Row 0 lies at y 530 and each further row 80 lower, so row 4 lies at 210.
        var position = new Vector2(640f, 360f + 170f - row * 80f);
        var input = World.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, position));
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, position));
        // Enqueue only queues the input; stepping the world is what delivers the press and release
        // to the button.
        World.Step(2, 1f / 60f);
    }
}
