using Host.Raylib.Rendering;
using Host.Raylib.Tests.Ui;
using HostTexture = Host.Rendering.Texture2D;

namespace Host.Raylib.Tests.Rendering;

/// <summary>Texture copies carried from one scene to the next: a shared texture keeps its copy, a changed or unshared one does not.</summary>
[Collection(HiddenWindow.Collection)]
public sealed class TextureCacheCarryTests
{
    [SkippableFact]
    public void The_next_scene_takes_the_copies_of_textures_it_shares_and_the_rest_are_freed()
    {
        HiddenWindow.Run(64, 64, () =>
        {
            using var cache = new TextureCache();
            var pattern = new HostTexture(8, 8, "pattern");
            var repainted = new HostTexture(8, 8, "repainted");
            var lastLevels = new HostTexture(8, 8, "signs");
            var patternId = cache.Get(pattern).Id;
            cache.Get(repainted);
            cache.Get(lastLevels);

            cache.CarryOver();
            repainted.SetPixel(0, 0, Host.Maths.Color.White);
            repainted.MarkChanged(); // a new version after its upload
            Assert.Equal(0, cache.Count);

            Assert.True(cache.IsCurrent(pattern));
            Assert.Equal(patternId, cache.Get(pattern).Id);
            Assert.False(cache.IsCurrent(repainted));
            cache.Get(repainted);
            Assert.Equal(1, cache.CarriedCount);

            cache.FreeCarried();
            Assert.Equal(0, cache.CarriedCount);
            Assert.Equal(2, cache.Count);
        });
    }
}
