using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Takes a photo of the puppy in the current room through that room's camera (the HUD and the need
/// bubbles are not in it), shows it on the screenshot panel and keeps it as a numbered JPEG file.
/// </summary>
public sealed class PhotoController : Component
{
    public static PhotoController? instance { get => GameSession.Current.PhotoController; set => GameSession.Current.PhotoController = value; }

    public const string Folder = "Screenshots";

    public Camera photocamera = null!;
    public Image photo = null!;
    public Picture? mTexture;
    public byte[] Picturebyte = [];
    public string imageDataString = "";

    protected override void Awake()
    {
        instance = this;
        photocamera.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The folder the photos go to, under the game's data folder.</summary>
    public static string PhotoFolder => Path.Combine(MetaBridge.DataFolder, Folder);

    /// <summary>The file of photo <paramref name="number"/>; a share names the newest (<see cref="MetaBridge.SharePath"/>).</summary>
    public static string PhotoPath(int number) =>
        Path.Combine(PhotoFolder, "CatPhoto" + number.ToString(CultureInfo.InvariantCulture) + ".jpg");

    /// <summary>The photo button: the camera takes the current room's camera's place and view.</summary>
    public void Photo3()
    {
        if (GameControl.instance is not { } home) return;
        home.SpecialState.SetActive(false);
        if (home.CurrentRoom.GetComponentInChildren<Camera>() is { } roomCamera)
        {
            photocamera.Node.Position = roomCamera.Node.Position;
            photocamera.Node.Rotation = roomCamera.Node.Rotation;
            photocamera.FieldOfView = roomCamera.FieldOfView;
            photocamera.Background = roomCamera.Background;
            photocamera.SkyColor = roomCamera.SkyColor;
            photocamera.GroundColor = roomCamera.GroundColor;
            photocamera.LightDirection = roomCamera.LightDirection;
            photocamera.LightColor = roomCamera.LightColor;
        }
        photocamera.Node.SetActive(true);
        StartCoroutine(CaptureByCamera(photocamera, World.ScreenSize));
    }

    public IEnumerator<object?> CaptureByCamera(Camera camera, System.Numerics.Vector2 size)
    {
        GameControl.instance?.SpecialState.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        mTexture = World.CaptureCamera(camera, (int)size.X, (int)size.Y);
        photocamera.Node.SetActive(false);
        GameControl.instance?.UI_ScrentShot.SetActive(true);
        // Without a window nothing can be drawn: the panel opens on an empty frame and no file is kept.
        if (mTexture == null) yield break;
        photo.Sprite = Sprite.FromPicture("photo", mTexture);
        if (Encode(mTexture) is not { } jpeg) yield break;
        Picturebyte = jpeg;
        imageDataString = Convert.ToBase64String(Picturebyte);
        SavePhoto();
    }

    /// <summary>The picture as a JPEG file's bytes; null (logged) when the host can't write one.</summary>
    private byte[]? Encode(Picture picture)
    {
        try
        {
            return World.EncodeJpeg(picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Info("Photo not saved: " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the photo as the next number; a folder or file that can't be written is logged and the photo stays on the panel.</summary>
    public void SavePhoto()
    {
        try
        {
            Directory.CreateDirectory(PhotoFolder);
            var number = GameBean.Store.GetInt("cat1_photo_id") + 1;
            GameBean.Store.SetInt("cat1_photo_id", number);
            File.WriteAllBytes(PhotoPath(number), Picturebyte);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Info("Photo not saved: " + e.Message);
        }
    }
}
