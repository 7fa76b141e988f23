using Raylib_cs;
using HostTexture = Host.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Host.Raylib.Rendering;

/// <summary>
/// Uploads each host texture once per version. When a scene unloads its GPU copies are carried over:
/// the next scene takes those of the textures it shares (the street's surface patterns), and
/// <see cref="FreeCarried"/> frees the rest once that scene is prepared.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<HostTexture, (int Version, RlTexture Texture)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<HostTexture, (int Version, RlTexture Texture)> _carried = new(ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public RlTexture Get(HostTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            RL.UnloadTexture(entry.Texture);
        }
        else if (TakeCarried(texture) is { } kept) return kept;
        var uploaded = Upload(texture);
        _textures[texture] = (texture.Version, uploaded);
        return uploaded;
    }

    /// <summary>True when the texture's current version is already on the GPU.</summary>
    public bool IsCurrent(HostTexture texture) =>
        _textures.TryGetValue(texture, out var entry) ? entry.Version == texture.Version : TakeCarried(texture) != null;

    /// <summary>Keeps the current GPU copies for the next scene; any copy already carried is freed.</summary>
    public void CarryOver()
    {
        FreeCarried();
        foreach (var (texture, entry) in _textures) _carried[texture] = entry;
        _textures.Clear();
    }

    /// <summary>Frees the carried copies no texture has taken.</summary>
    public void FreeCarried()
    {
        foreach (var entry in _carried.Values) RL.UnloadTexture(entry.Texture);
        _carried.Clear();
    }

    /// <summary>How many GPU copies wait to be taken by the next scene.</summary>
    public int CarriedCount => _carried.Count;

    // A carried copy of the texture's current version becomes its copy again; an older one is freed.
    private RlTexture? TakeCarried(HostTexture texture)
    {
        if (!_carried.Remove(texture, out var kept)) return null;
        if (kept.Version != texture.Version)
        {
            RL.UnloadTexture(kept.Texture);
            return null;
        }
        _textures[texture] = kept;
        return kept.Texture;
    }

    /// <summary>Uploads an image painted ahead from the texture's given version, and unloads the image.</summary>
    public void Put(HostTexture texture, Image painted, int version)
    {
        var uploaded = RL.LoadTextureFromImage(painted);
        RL.UnloadImage(painted);
        if (_textures.TryGetValue(texture, out var entry)) RL.UnloadTexture(entry.Texture);
        if (_carried.Remove(texture, out var kept)) RL.UnloadTexture(kept.Texture);
        _textures[texture] = (version, Settle(uploaded, texture));
    }

    public void Clear()
    {
        foreach (var entry in _textures.Values) RL.UnloadTexture(entry.Texture);
        _textures.Clear();
        FreeCarried();
    }

    public void Dispose() => Clear();

    private static RlTexture Upload(HostTexture texture)
    {
        RlTexture uploaded;
        if (texture.FilePath != null)
        {
            uploaded = RL.LoadTexture(texture.FilePath);
        }
        else if (texture.Texts.Count > 0)
        {
            var image = TexturePainter.Compose(texture);
            uploaded = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }
        else
        {
            fixed (byte* pixels = texture.Pixels)
            {
                uploaded = new RlTexture
                {
                    Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
        }
        return Settle(uploaded, texture);
    }

    private static RlTexture Settle(RlTexture uploaded, HostTexture texture)
    {
        if (texture.Mipmapped && uploaded.Mipmaps <= 1) RL.GenTextureMipmaps(ref uploaded);
        RL.SetTextureFilter(uploaded, !texture.Smooth ? TextureFilter.Point : uploaded.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(uploaded, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return uploaded;
    }
}
