namespace Plinth;

public sealed partial class HouseAdCard
{
    private void BuildView()
    {
    }

    private void RefreshView()
    {
    }
}
