namespace Plinth;

public sealed partial class PopupRating
{
    private int StarCount => 0;

    private void WireStars()
    {
    }

    private void ApplyStars(int countOn)
    {
    }
}
