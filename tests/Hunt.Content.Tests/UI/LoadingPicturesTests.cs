/*
 * Calls PaintAhead once and then Paint twice for each index: both rounds must give equal pixels in
 * separate texture objects, and pictures 0 and 1 must differ from each other.
 */
using Hunt.Content.UI;

namespace Hunt.Content.Tests.UI;

public sealed class LoadingPicturesTests
{
    [Fact]
    public void A_picture_painted_ahead_is_the_one_painted_now_and_each_overlay_gets_a_texture_of_its_own()
    {
        LoadingPictures.PaintAhead();

        var ahead = Enumerable.Range(0, LoadingPictures.Count).Select(LoadingPictures.Paint).ToArray();
        var now = Enumerable.Range(0, LoadingPictures.Count).Select(LoadingPictures.Paint).ToArray();

        for (var i = 0; i < LoadingPictures.Count; i++)
        {
            Assert.NotSame(ahead[i], now[i]);
            Assert.Equal(now[i].Pixels, ahead[i].Pixels);
        }
        Assert.NotEqual(now[0].Pixels, now[1].Pixels);
    }
}
