using RaylibImage = Raylib_cs.Image;

namespace Host.Drawing;

/// <summary>Draws into a CPU image with Raylib's image functions (which take the image by reference).</summary>
public delegate void PaintImage(ref RaylibImage image);
