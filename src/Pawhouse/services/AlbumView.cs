using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// One photo of the album shown large, with the day it was taken and Delete, which asks first. The
/// picture is decoded when the view opens and freed when it hides.
/// </summary>
public sealed class AlbumView : Component
{
    public const int PhotoW = 1200, PhotoH = 675;

    public Image photo = null!;
    public Text date = null!;
    public Node broken = null!;
    public Node confirm = null!;
    public Sprite placeholder = null!;
    public AlbumController album = null!;

    private Sprite? _picture;

    /// <summary>The photo on view.</summary>
    public AlbumPhoto? Shown { get; private set; }

    public void Show(AlbumPhoto shown)
    {
        Free();
        Shown = shown;
        var picture = PhotoAlbum.Load(World, shown, PhotoW, PhotoH);
        _picture = picture.Sprite;
        photo.Sprite = picture.Broken ? placeholder : picture.Sprite;
        broken.SetActive(picture.Broken);
        date.Content = Day(shown.Taken);
        Node.SetActive(true);
    }

    /// <summary>The date as the game's language writes one.</summary>
    public static string Day(DateTime taken) => taken.ToString(GameTexts.Get("album_date"), CultureInfo.InvariantCulture);

    protected override void OnDisable()
    {
        confirm.SetActive(false);
        Free();
    }

    public void Close_AlbumPhoto()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        Node.SetActive(false);
    }

    public void Album_Delete()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        confirm.SetActive(true);
    }

    public void AlbumDelete_Cancel()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        confirm.SetActive(false);
    }

    /// <summary>Removes the file; one that can't be removed stays in the album, and the log says why.</summary>
    public void AlbumDelete_Confirm()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        if (Shown is { } gone)
        {
            try
            {
                File.Delete(gone.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Log.Info("Photo not deleted: " + e.Message);
            }
        }
        Node.SetActive(false);
        album.Reload(album.Page);
    }

    private void Free()
    {
        _picture?.Release();
        _picture = null;
        photo.Sprite = null;
    }
}
