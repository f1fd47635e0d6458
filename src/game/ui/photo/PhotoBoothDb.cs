/*
 * Joins each picture's parts by its id: the image is a file in the data folder, while the frame,
 * the caption and the list of ids lie in local storage.
 */
namespace Savannah.Game.Ui;

/// <summary>A stored picture with its frame and caption.</summary>
public sealed record PolaroidPicture(int PicId, int FrameId, string PicText, Picture? PicTexture);

/// <summary>The pictures in the data folder.</summary>
public static class PhotoBoothDb
{
    public static int NewPicId => LocalStorage.GetInt("vantrel_booth_id");

    private static string PicIdsList
    {
        get => LocalStorage.GetString("vantrel_booth_pic_ids");
        set => LocalStorage.SetString("vantrel_booth_pic_ids", value);
    }

    /// <summary>
    /// Each id is followed by a semicolon, so the last piece is empty and is dropped: "3;7;" splits
    /// into "3", "7" and "", which leaves 3 and 7.
    /// </summary>
    public static List<int> GetPicIds() => [.. PicIdsList.Split(';').SkipLast(1).Select(int.Parse)];

    public static void AddPicId(int id) => PicIdsList += $"{id};";

    /// <summary>
    /// Takes the id off the list only; the frame, caption and file stay stored. An id that isn't
    /// listed changes nothing.
    /// </summary>
    public static void RemovePicId(int id)
    {
        List<int> ids = GetPicIds();
        ids.Remove(id);
        PicIdsList = string.Concat(ids.Select(kept => $"{kept};"));
    }

    public static PolaroidPicture GetPicById(int id) => new(
        id,
        LocalStorage.GetInt($"vantrel_frame_for_pic_{id}"),
        LocalStorage.GetString($"vantrel_text_for_pic_{id}", "#pellumar"),
        LoadTexForPic(id));

    public static List<PolaroidPicture> GetAllPics() => GetPicIds().ConvertAll(GetPicById);

    public static Picture? LoadTexForPic(int id) => PictureFile.Load(GetPathForId(id));

    public static string GetFilenameForId(int id) => $"polaroid_pic_{id}.jpg";

    public static string GetPathForId(int id) => Path.Combine(Application.DataDirectory, GetFilenameForId(id));
}
