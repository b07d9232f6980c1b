using Marrowby.Engine;

namespace Plinth;

public sealed partial class PopupRating
{
    /// <summary>One button per star, left to right.</summary>
    public List<Button> listBtnStar = [];

    /// <summary>One image per star, left to right.</summary>
    public List<Image> listImgStar = [];

    public Sprite? starOn;
    public Sprite? starOff;

    private int StarCount => listImgStar.Count;

    /// <summary>Lights the first <paramref name="countOn"/> stars.</summary>
    public void ApplyStars(int countOn)
    {
        for (var i = 0; i < listImgStar.Count; i++)
        {
            if (listImgStar[i].Exists())
            {
                listImgStar[i].Sprite = i < countOn ? starOn : starOff;
            }
        }
    }

    private void WireStars()
    {
        for (var i = 0; i < listBtnStar.Count; i++)
        {
            var star = i + 1;
            listBtnStar[i]?.OnClick.AddListener(() => OnClickStar(star));
        }
    }
}
