using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Store;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.State;

/// <summary>
/// A small line across the top of the screen while progress cannot be saved, saying why, gone as soon as
/// saving works again. The game plays on meanwhile; the store keeps trying.
/// </summary>
public sealed class SaveNotice : Component, IRelabel
{
    /// <summary>The strip that is shown while saving fails; this object itself stays shown so it can watch.</summary>
    public SceneObject? Bar;
    public Text? Message;

    SaveTrouble shown;

    protected override void OnFrame()
    {
        var trouble = World.Services.Store.Trouble;
        if (trouble == shown) return;
        shown = trouble;
        Bar?.SetActive(trouble != SaveTrouble.None);
        Relabel();
    }

    public void Relabel()
    {
        if (Message != null) Message.Content = Says(shown);
    }

    /// <summary>The line for a trouble, in the system language; empty when there is none.</summary>
    public static string Says(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.None => "",
        SaveTrouble.DiskFull => Language.Pick("无法保存进度：磁盘已满", "Progress can't be saved: the disk is full"),
        SaveTrouble.ReadOnly => Language.Pick("无法保存进度：存档文件夹只读", "Progress can't be saved: the save folder is read-only"),
        SaveTrouble.NoSaveFile => Language.Pick("无法保存进度：存档文件夹无法使用", "Progress can't be saved: the save folder can't be used"),
        _ => Language.Pick("无法保存进度：存档无法写入", "Progress can't be saved: the save file can't be written"),
    };
}
