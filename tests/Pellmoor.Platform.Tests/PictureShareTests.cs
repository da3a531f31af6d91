/*
 * Checks how a shared picture's folder is shown to the player and how PictureFolderShare names,
 * stores and reports files. The file tests work in a temporary folder of their own and delete it
 * in a finally block, so a failed assertion leaves nothing behind.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Tests;

/// <summary>Where a shared picture is kept, and how the toast names that place.</summary>
public class PictureShareTests
{
    /// <summary>
    /// A match must end at a folder boundary: a sibling whose name merely begins with the home
    /// folder's name keeps its full path. A trailing slash on the home folder makes no difference.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/Pictures", "/home/ann", "~/Pictures")]
    [InlineData("/home/ann", "/home/ann/", "~")]
    [InlineData("/home/ann2/Pictures", "/home/ann", "/home/ann2/Pictures")]
    [InlineData("/srv/pictures", "/home/ann", "/srv/pictures")]
    [InlineData("/srv/pictures", "", "/srv/pictures")]
    public void The_home_folder_is_written_as_a_tilde_and_only_when_the_picture_is_inside_it(string folder, string home, string shown) =>
        Assert.Equal(shown, ShareResult.Shown(folder, home));

    [Fact]
    public void Two_pictures_in_the_same_second_are_both_kept_under_their_own_names()
    {
        var folder = Directory.CreateTempSubdirectory("pellmoor-share-").FullName;
        try
        {
            // The manual clock stands still between the two shares, so both ask for the same name
            // and the second must get the suffix -2. The pictures folder doesn't exist yet; the
            // share has to make it.
            var share = new PictureFolderShare(Path.Combine(folder, "pictures"), new ManualClock(new DateTime(2026, 12, 24, 9, 30, 5)));
            var picture = new Texture(1, 1, [10, 20, 30]);
            var first = share.Share(picture);
            var second = share.Share(picture);
            Assert.True(first.Done && second.Done);
            Assert.Equal("pellmoor-2026-12-24_09-30-05.png", Path.GetFileName(first.Where));
            Assert.Equal("pellmoor-2026-12-24_09-30-05-2.png", Path.GetFileName(second.Where));
            Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, "pictures")).Length);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_with_the_reason_and_leaves_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("pellmoor-share-").FullName;
        try
        {
            // A plain file stands where a parent folder would be needed, so creating the folder
            // fails on every platform.
            var blocker = Path.Combine(folder, "a-file");
            File.WriteAllText(blocker, "x");
            var result = new PictureFolderShare(Path.Combine(blocker, "pictures"), new ManualClock(DateTime.UnixEpoch)).Share(new Texture(1, 1, [0, 0, 0]));
            Assert.False(result.Done);
            Assert.NotEmpty(result.Reason);
            Assert.Equal([blocker], Directory.GetFiles(folder));
        }
        finally { Directory.Delete(folder, true); }
    }
}
