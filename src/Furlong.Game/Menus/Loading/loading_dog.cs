using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Loading;

/// <summary>A flip-book on a loading screen: the image shows the next picture every <see cref="animate_speed"/> seconds, round and round.</summary>
public class loading_dog : Behaviour
{
    /// <summary>The image that shows the pictures (may be absent).</summary>
    public Image? dog_img;

    /// <summary>The pictures, drawn as icons.</summary>
    public UiIcon[] dogs_sprite = [];

    /// <summary>The next picture.</summary>
    public int img_no;

    public int total_sprites;

    /// <summary>Seconds between pictures.</summary>
    public float animate_speed = 0.2f;

    protected override void Start()
    {
        total_sprites = dogs_sprite.Length;
        InvokeRepeating(nameof(Update_sprite), 0.2f, animate_speed);
    }

    public void Update_sprite()
    {
        if (total_sprites == 0)
        {
            return;
        }

        if (dog_img is not null)
        {
            dog_img.Icon = dogs_sprite[img_no];
        }

        img_no = img_no + 1 >= total_sprites ? 0 : img_no + 1;
    }
}
