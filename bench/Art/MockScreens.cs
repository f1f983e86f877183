/*
 * Paints two still pictures at fixed pixel positions, with literal labels and amounts and no game
 * state. Both methods work from back to front, background, then bars and panels, then icons and
 * text, because each draw covers what is already there. Plain names go through MockScreen.S, which
 * adds the sprite folder; car icons and people are in other folders and are fetched from
 * ArtLibrary by their full path.
 */
namespace Bench.Art;

/// <summary>The garage and order screens roughed out from the generated sprites, at the 720 × 1280 reference.</summary>
static class MockScreens
{
    static readonly Color32 White = new(255, 255, 255, 255);

    public static Texture2D Garage()
    {
        var m = new MockScreen(720, 1280);
        m.Draw(MockScreen.S("garage_bg"), 0, 0, 720, 1280);
        m.Draw(MockScreen.S("top_bar"), 0, 0, 720, 200);
        m.Draw(MockScreen.S("money_plate"), 190, 36, 340, 84);
        m.Text("1.23M", 380, 64, 4, White);
        m.DrawNative(MockScreen.S("arrow_left"), 150, 160, 0.8f);
        m.DrawNative(MockScreen.S("arrow_right"), 570, 160, 0.8f);
        m.Text("GARAGE 2", 360, 148, 4, White);
        // The two arrays run in parallel, tile i holding car i, and the loop's bound is a literal
        // 6, so change all three together.
        string[] tiles = ["_canSale", "_canSale", "_Sale", "_ADSSale", "_noCanSale", "_noCanSale"];
        string[] cars = ["Sedan_Red", "Hatchback_Blue", "Pickup_Green", "SUV_Yellow", "Sports_Black", "Van_White"];
        for (int i = 0; i < 6; i++)
        {
            // Two columns and three rows: i = 3 lands at x = 370, y = 520. Tiles of 310 by 270
            // leave gaps of 20 across and 14 down.
            float x = 40 + (i % 2) * 330, y = 236 + (i / 2) * 284;
            m.Draw(MockScreen.S(tiles[i]), x, y, 310, 270);
            m.DrawNative(ArtLibrary.Get("Prefabs/carIcon/" + cars[i]), x + 155, y + 115, 1f);
            // A sold tile shows a stamp and its profit in place of a price, so the price formula
            // skips i = 2: the tiles read 100K, 113K, 139K, 152K and 165K.
            if (tiles[i] == "_Sale")
            {
                m.DrawNative(MockScreen.S("sold_stamp"), x + 250, y + 50, 0.7f);
                m.Draw(MockScreen.S("profit_tag"), x + 40, y + 196, 230, 60);
                m.DrawNative(MockScreen.S("dollarGreen"), x + 72, y + 226, 0.45f);
                m.Text("+12.5K", x + 170, y + 216, 3, new Color32(40, 150, 60, 255));
            }
            else
            {
                m.DrawNative(MockScreen.S(tiles[i] == "_noCanSale" ? "dollarRed" : "dollarGreen"), x + 90, y + 228, 0.5f);
                m.Text((100 + i * 13) + "K", x + 180, y + 218, 3, White);
            }
            if (tiles[i] == "_ADSSale") m.DrawNative(MockScreen.S("video"), x + 260, y + 40, 0.6f);
        }
        // The last row of tiles ends at y = 1074 and this button starts at 1062, so it has to be
        // drawn after the loop to lie on top.
        m.Draw(MockScreen.S("_canUnlock"), 200, 1062, 320, 84);
        m.DrawNative(MockScreen.S("dollarGreen"), 330, 1100, 0.45f);
        m.Text("2.40M", 420, 1090, 3, White);
        m.Draw(MockScreen.S("bottom_bar"), 0, 1150, 720, 130);
        m.DrawNative(MockScreen.S("chest"), 360, 1190, 0.9f);
        m.Draw(MockScreen.S("text_bg"), 300, 1236, 120, 36);
        m.Text("04:59", 360, 1244, 3, White);
        // Centred 10 pixels above the top edge of the bottom bar, so it must follow the bar to
        // stay whole.
        m.DrawNative(MockScreen.S("badge_red"), 420, 1140, 0.8f);
        return m.Target;
    }

    public static Texture2D Order()
    {
        var m = new MockScreen(720, 1280);
        m.Draw(MockScreen.S("order_bg"), 0, 0, 720, 1280);
        m.Draw(MockScreen.S("top_bar"), 0, 0, 720, 150);
        m.Draw(MockScreen.S("money_plate"), 190, 36, 340, 84);
        m.Text("1.23M", 380, 64, 4, White);
        m.DrawNative(MockScreen.S("rays"), 360, 330, 1.6f);
        m.Draw(MockScreen.S("card_good"), 90, 200, 540, 700);
        m.Text("ORDER 1/3", 360, 240, 5, White);
        m.Draw(ArtLibrary.Get("Prefabs/people/people_007"), 250, 330, 220, 220);
        m.Draw(MockScreen.S("speech_bubble"), 130, 580, 460, 260);
        m.DrawNative(MockScreen.S("dollarGreen"), 250, 680, 0.7f);
        m.Text("128.5K", 390, 665, 5, new Color32(36, 48, 94, 255));
        m.Draw(MockScreen.S("btn_green"), 110, 940, 240, 100);
        m.Text("ACCEPT", 230, 976, 4, White);
        m.Draw(MockScreen.S("btn_orange"), 370, 940, 240, 100);
        m.DrawNative(MockScreen.S("video"), 420, 988, 0.5f);
        m.Text("NEXT", 520, 976, 4, White);
        m.Draw(MockScreen.S("panel"), 110, 1080, 500, 150);
        m.Draw(MockScreen.S("bar_back"), 150, 1120, 420, 44);
        // The fill covers 280 of 420 pixels, two thirds, and ends at x = 430, where the knob is
        // centred; move the two together.
        m.Draw(MockScreen.S("bar_fill"), 150, 1120, 280, 44);
        m.DrawNative(MockScreen.S("knob"), 430, 1142, 1f);
        // The card's top right corner is at (630, 200), so the button sits just inside it and must
        // come after the card.
        m.DrawNative(MockScreen.S("close"), 620, 230, 0.9f);
        return m.Target;
    }
}
