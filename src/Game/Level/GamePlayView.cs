using _Marrowby.Scripts;
using Tessel;

/// <summary>
/// Root of every level template: the level's on-screen controls and the sub-views of the player and the map.
/// </summary>
public class GamePlayView : View<GamePlayController>
{
    public List<SubView> GetSubViews() => _views ??= [];
}
