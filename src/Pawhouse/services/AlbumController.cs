using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The photo album: the photo folder's pictures as a grid of thumbnails, newest first, a page at a
/// time. A page's thumbnails are decoded once when it opens and freed when it turns or the album hides.
/// </summary>
public sealed class AlbumController : Component
{
    public const int PerPage = 8;
    public const int ThumbW = 320, ThumbH = 180;
    public const string TileName = "Album_Photo:";

    /// <summary>A page's tiles in order; each has its picture as child "photo" and the broken mark as child "broken".</summary>
    public Node[] tiles = [];
    public Image left = null!, right = null!;
    public Text pageText = null!;
    public Node empty = null!;
    public Sprite leftDim = null!, leftLit = null!, rightDim = null!, rightLit = null!;
    public Sprite placeholder = null!;
    public AlbumView view = null!;

    private readonly Sprite?[] _thumbs = new Sprite?[PerPage];
    private readonly bool[] _broken = new bool[PerPage];

    public List<AlbumPhoto> Photos { get; private set; } = [];

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    public int Pages => Math.Max(1, (Photos.Count + PerPage - 1) / PerPage);

    /// <summary>Whether the photo on tile <paramref name="slot"/> of the page could not be read.</summary>
    public bool IsBroken(int slot) => _broken[slot];

    protected override void OnEnable() => Reload(0);

    protected override void OnDisable() => FreeThumbs();

    /// <summary>Lists the folder again (a photo taken or deleted) and shows <paramref name="page"/>, or the last one left.</summary>
    public void Reload(int page)
    {
        Photos = PhotoAlbum.List(World, PhotoController.PhotoFolder);
        ShowPage(page);
    }

    public void Album_Left()
    {
        if (Page == 0) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        ShowPage(Page - 1);
    }

    public void Album_Right()
    {
        if (Page >= Pages - 1) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        ShowPage(Page + 1);
    }

    /// <summary>Shows the photo on tile <paramref name="slot"/> large.</summary>
    public void Album_Photo(int slot)
    {
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
        view.Show(Photos[Page * PerPage + slot]);
    }

    private void ShowPage(int page)
    {
        FreeThumbs();
        Page = Math.Clamp(page, 0, Pages - 1);
        for (var slot = 0; slot < PerPage; slot++)
        {
            var index = Page * PerPage + slot;
            var tile = tiles[slot];
            tile.SetActive(index < Photos.Count);
            if (index >= Photos.Count) continue;
            tile.Name = TileName + index;
            var picture = PhotoAlbum.Load(World, Photos[index], ThumbW, ThumbH);
            _thumbs[slot] = picture.Sprite;
            _broken[slot] = picture.Broken;
            tile.Find("photo")!.GetComponent<Image>()!.Sprite = picture.Broken ? placeholder : picture.Sprite;
            tile.Find("broken")!.SetActive(picture.Broken);
        }
        empty.SetActive(Photos.Count == 0);
        left.Sprite = Page == 0 ? leftDim : leftLit;
        right.Sprite = Page >= Pages - 1 ? rightDim : rightLit;
        pageText.Content = Page + 1 + " / " + Pages;
    }

    private void FreeThumbs()
    {
        for (var slot = 0; slot < PerPage; slot++)
        {
            _thumbs[slot]?.Release();
            _thumbs[slot] = null;
            tiles[slot].Find("photo")!.GetComponent<Image>()!.Sprite = null;
        }
    }
}
