/*
 * Selects which shapes HairArt's Back and Front paint.
 */
namespace Art;

enum HairStyle { Short, SidePart, Spiky, Buzz, Bald, Curly, Quiff, Long, Bob, Bun, Ponytail }
