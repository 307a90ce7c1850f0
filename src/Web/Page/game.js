// The page of the browser host: it draws the frames the host sends, each picture from its drawing in the host's picture
// book, sends back the player's pointer, touch and back key, hands each sound the game starts or stops to the page's
// sound player (audio.js), and shows the platform stand-ins over the game.
'use strict';

(() => {
  // What an item is before the host has said anything of it; the host leaves out every field that is still this.
  const DEFAULT_ITEM = Object.freeze({
    k: 0, l: 'Default', x: 0, y: 0, w: 0, h: 0, r: 0, s: null, c: 0xFFFFFFFF, f: 1, m: 0,
    t: null, z: 0, a: 0, clip: null, fx: false, fy: false, tex: 0, cap: null, pk: 0, st: null,
  });
  const NO_OVERLAY = Object.freeze({
    banner: false, advert: 'none', secondsLeft: 0, rewardPaid: false, permission: null,
    screen: 'none', lines: [], url: null, urlCount: 0, quit: false,
  });
  const EMPTY = Object.freeze({ n: 0, order: [], items: new Map(), size: [1280, 720], bg: 0x000000FF, lang: null, overlay: NO_OVERLAY });
  const KIND_LABEL = 1;
  const KIND_FILL = 2;
  const LOOK_FRAME = 1;
  const LOOK_OVERLAY = 2;
  const OVERLAY_ALPHA = 0.4;
  const PLACEHOLDER_INK = '#ff00ff';
  const PLACEHOLDER_EDGE = '#5a005a';
  const STRIPE_TILE = 16;
  const TINT_STEP = 1.2;
  const MAX_TINTED_COPIES = 200;
  const NAME_SIZE = 12;
  const LINE_HEIGHT = 1.2;
  // Nothing is written smaller than a person reads on a 720-pixel screen; a text that does not fit its box at this size is
  // a fault of the content (its box or its words), drawn at this size as well as it goes.
  const SMALLEST_TEXT = 12;
  // A caption whose drawing marks no place for it is written no larger than a label would be printed on the thing.
  const UNPLACED_CAPTION_TEXT = 16;
  const DARK_INK = '#111';
  const LIGHT_INK = '#fff';
  const ONE_LINE_AT_MOST_SMALLER = 1.5;
  const NO_LINE_START = /[ー、。，．・：；！？）」』】〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ]/;
  // Scripts written without spaces between words, whose lines may break between any two characters.
  const UNSPACED = /[\u3000-\u30ff\u3400-\u9fff\uf900-\ufaff\uff00-\uffef]/;
  const LETTER = /\p{L}/u;
  const BAR_HEIGHT = 40;
  const BAR_WIDTH = 56;
  // A banner's size in the page's pixels, as advert networks make them: a tablet's wider one where the window's shorter
  // side is a tablet's.
  const PHONE_BANNER = [320, 50];
  const TABLET_BANNER = [728, 90];
  const TABLET_SIDE = 600;

  const $ = id => document.getElementById(id);
  const words = window.roomEscapeWords ?? null;
  const canvas = $('screen');
  const overlays = $('overlays');
  const context = canvas.getContext('2d');
  let token = document.querySelector('meta[name="roomescape-token"]').content;

  // Read by people looking into the page and by the browser tests.
  // texts: every label and caption of the last frame drawn, with its box, its size and its lines' measured widths.
  const sound = window.roomEscapeAudio;
  // pictures: how many drawings the host told of, are decoded, could not be had and are on their way; the names drawn as
  // placeholders for want of a drawing; the name and animation tags drawn (only with ?names in the address); and when
  // the drawings last told of were all in.
  const view = {
    connected: false, disconnects: 0, frame: EMPTY, drawn: 0, soundsHeard: 0, sound, texts: [],
    pictures: { told: 0, ready: 0, failed: 0, loading: 0, missing: [], tagsDrawn: 0, readyAt: null },
  };
  window.roomEscape = view;
  // The page's own text layout, for the browser tests that hold every caption and label of the game to it.
  view.layOutCaption = (item, place) => layOutCaption(item, place ?? null);
  view.fitText = (text, width, height, largest, weight) => fit('text', text, width, height, largest, weight ?? '');

  let socket = null;
  let frames = new Map([[0, EMPTY]]);
  let received = EMPTY;
  let acknowledged = 0;
  let dirty = true;
  let scale = 1;
  let pressed = false;
  let pendingMove = null;
  let retries = 0;
  let shownOverlay = null;
  let language = 'en';
  let statusKey = 'connecting';
  // The notes dismissed with OK stay dismissed for this run of the host, across reloads.
  const notesKey = `roomescape.notes.${token}`;
  let { urlsSeen, quitSeen } = readDismissed();
  const textures = new Map();
  const fits = new Map();
  // Where each drawing prints its caption, as the host tells: [viewBox width, height, x, y, width, height, light ink].
  let captionPlaces = new Map();
  // Players see no picture names; ?names in the page's address shows them on tags, for whoever makes the drawings.
  const showNames = new URLSearchParams(location.search).has('names');
  const drawings = new Map();
  const told = new Set();
  const placeheld = new Set();
  const tinted = new Map();
  let bookVersion = null;
  let announced = [];
  let stripePattern = null;

  // The connection -----------------------------------------------------------------------------------------------

  function connect() {
    let opened = false;
    const ws = new WebSocket(`ws://${location.host}/socket?token=${encodeURIComponent(token)}`);
    socket = ws;
    ws.onopen = () => {
      opened = true;
      retries = 0;
      frames = new Map([[0, EMPTY]]);
      received = EMPTY;
      acknowledged = 0;
      view.connected = true;
      showStatus(null);
    };
    ws.onmessage = event => {
      let message;
      try {
        message = JSON.parse(event.data);
      } catch {
        drop(ws, 'an unreadable message');
        return;
      }
      if (message.t === 'frame') {
        takeFrame(ws, message);
      } else if (message.t === 'sounds') {
        playSounds(message.sounds);
      }
    };
    ws.onclose = () => {
      if (socket !== ws) {
        return;
      }
      socket = null;
      view.connected = false;
      pressed = false;
      // The host tells a page that connects of the loops that play; until then the page plays none.
      sound.forget();
      if (opened) {
        view.disconnects++;
      }
      reconnectLater(opened);
    };
  }

  function reconnectLater(wasOpen) {
    const delay = Math.min(5000, 400 * 2 ** retries);
    retries++;
    showStatus(wasOpen ? 'lost' : 'unreachable');
    setTimeout(async () => {
      // A host that answers but refuses the socket may have been restarted: its page then carries a new token.
      if (!wasOpen && retries > 1 && await tokenChanged()) {
        location.reload();
        return;
      }
      connect();
    }, delay);
  }

  async function tokenChanged() {
    try {
      const response = await fetch('/', { cache: 'no-store' });
      const page = await response.text();
      const found = /name="roomescape-token" content="([0-9a-f]+)"/.exec(page);
      return response.ok && found !== null && found[1] !== token;
    } catch {
      return false;
    }
  }

  function drop(ws, why) {
    console.warn(`RoomEscape: closing the connection: ${why}`);
    ws.close(4000, why.slice(0, 100));
  }

  function send(message) {
    if (socket && socket.readyState === WebSocket.OPEN) {
      socket.send(JSON.stringify(message));
    }
  }

  // Frames: each is the changes against a frame this page acknowledged --------------------------------------------

  function takeFrame(ws, message) {
    const base = frames.get(message.b);
    if (!base) {
      drop(ws, `frame ${message.n} builds on frame ${message.b}, which this page does not have`);
      return;
    }
    if (message.pictures) {
      announce(message.pictures);
    }
    if (message.textures) {
      for (const [number, data] of Object.entries(message.textures)) {
        const image = new Image();
        image.onload = () => { dirty = true; };
        image.src = `data:image/png;base64,${data}`;
        textures.set(Number(number), image);
      }
    }
    const changes = new Map();
    for (const change of message.items ?? []) {
      changes.set(change.i, change);
    }
    const order = message.order ?? base.order;
    const items = new Map();
    for (const id of order) {
      const before = base.items.get(id) ?? DEFAULT_ITEM;
      const change = changes.get(id);
      items.set(id, change ? Object.assign({}, before, change) : before);
    }
    const frame = {
      n: message.n,
      order,
      items,
      size: message.size ?? base.size,
      bg: message.bg ?? base.bg,
      lang: message.lang !== undefined ? message.lang : base.lang,
      overlay: message.overlay ?? base.overlay,
    };
    // The host never again builds on a frame older than this one's base.
    for (const number of frames.keys()) {
      if (number < message.b) {
        frames.delete(number);
      }
    }
    frames.set(frame.n, frame);
    received = frame;
    if (frame.size !== view.frame.size) {
      layout();
    }
    view.frame = frame;
    dirty = true;
    if (frame.lang && frame.lang !== language) {
      speak(frame.lang);
    }
    if (message.sounds) {
      playSounds(message.sounds);
    }
    if (frame.overlay !== shownOverlay) {
      showOverlay(frame.overlay);
    }
  }

  function tick() {
    requestAnimationFrame(tick);
    sendPendingMove();
    if (dirty) {
      dirty = false;
      draw(view.frame);
      view.drawn = view.frame.n;
    }
    // Acknowledged once drawn: a page that cannot keep up, or is hidden, makes the host wait instead of queueing.
    if (received.n > acknowledged && socket && socket.readyState === WebSocket.OPEN) {
      acknowledged = received.n;
      send({ t: 'ack', n: acknowledged });
    }
  }

  // Drawings: the host names those of the place the game shows; the page fetches them, keeps them decoded, and fetches a
  // picture it was not told of (an item of another stage) when it first shows ---------------------------------------

  function announce({ v, names, places }) {
    if (places) {
      captionPlaces = new Map(Object.entries(places));
    }
    if (v === bookVersion && names.length === announced.length && names.every((name, i) => name === announced[i])) {
      return;
    }
    if (v !== bookVersion) {
      // Another book (a host started again with changed drawings): what was fetched from the old one is not its.
      bookVersion = v;
      drawings.clear();
      told.clear();
      tinted.clear();
      placeheld.clear();
      Object.assign(view.pictures, { told: 0, ready: 0, failed: 0, loading: 0, missing: [] });
    }
    announced = names;
    view.pictures.readyAt = null;
    for (const name of names) {
      told.add(name);
      fetchDrawing(name);
    }
    view.pictures.told = told.size;
    settle();
  }

  function fetchDrawing(name) {
    let drawing = drawings.get(name);
    if (drawing || bookVersion === null) {
      return drawing;
    }
    drawing = { state: 'loading', image: new Image() };
    drawings.set(name, drawing);
    view.pictures.loading++;
    drawing.image.src = `/pictures/${bookVersion}/${encodeURIComponent(name)}.svg`;
    drawing.image.decode().then(() => {
      drawing.state = 'ready';
    }, () => {
      drawing.state = 'failed';
      console.warn(`RoomEscape: the picture ${name} has no drawing; it is drawn as a striped placeholder`);
    }).finally(() => {
      if (drawings.get(name) !== drawing) {
        return;
      }
      view.pictures.loading--;
      view.pictures[drawing.state]++;
      settle();
      dirty = true;
    });
    return drawing;
  }

  // Counts what the page has, for the browser tests: the time the drawings last announced were all in (from the start
  // of the page's navigation), and the pictures drawn as placeholders for want of a drawing.
  function settle() {
    if (view.pictures.readyAt === null && announced.every(name => drawings.get(name)?.state !== 'loading')) {
      view.pictures.readyAt = performance.now();
    }
    view.pictures.missing = [...placeheld].filter(name => drawings.get(name)?.state === 'failed').sort();
  }

  // Drawing -------------------------------------------------------------------------------------------------------

  function layout() {
    const [width, height] = view.frame.size;
    // A landscape game in a portrait window: the page asks to turn the device and shows the game as large as it fits.
    $('turn').hidden = !(innerHeight > innerWidth && width > height);
    // The banner takes a strip of its own below the game, as a device's banner does, so that it covers nothing.
    const banner = $('banner');
    const [bannerWidth, bannerHeight] = banner.hidden ? [0, 0] : Math.min(innerWidth, innerHeight) >= TABLET_SIDE ? TABLET_BANNER : PHONE_BANNER;
    const side = (innerWidth - BAR_WIDTH) / (innerHeight - bannerHeight) >= width / height;
    $('bar').className = side ? 'side' : 'top';
    const left = side ? BAR_WIDTH : 0;
    const top = side ? 0 : BAR_HEIGHT;
    const roomWidth = innerWidth - left;
    const roomHeight = innerHeight - top - bannerHeight;
    scale = Math.max(0.01, Math.min(roomWidth / width, roomHeight / height));
    const shownWidth = Math.floor(width * scale);
    const shownHeight = Math.floor(height * scale);
    for (const element of [canvas, overlays]) {
      element.style.left = `${left + Math.floor((roomWidth - shownWidth) / 2)}px`;
      element.style.top = `${top + Math.floor((roomHeight - shownHeight) / 2)}px`;
      element.style.width = `${shownWidth}px`;
      element.style.height = `${shownHeight}px`;
    }
    banner.style.left = `${left + Math.floor((roomWidth - Math.min(bannerWidth, roomWidth)) / 2)}px`;
    banner.style.width = `${Math.min(bannerWidth, roomWidth)}px`;
    banner.style.height = `${bannerHeight}px`;
    const ratio = window.devicePixelRatio || 1;
    canvas.width = Math.max(1, Math.round(shownWidth * ratio));
    canvas.height = Math.max(1, Math.round(shownHeight * ratio));
    overlays.style.setProperty('--u', `${scale}px`);
    dirty = true;
  }

  function draw(frame) {
    const [width] = frame.size;
    view.texts = [];
    context.setTransform(1, 0, 0, 1, 0, 0);
    context.globalAlpha = 1;
    context.fillStyle = '#000';
    context.fillRect(0, 0, canvas.width, canvas.height);
    const k = canvas.width / width;
    context.setTransform(k, 0, 0, k, 0, 0);
    context.fillStyle = css(frame.bg);
    context.fillRect(0, 0, frame.size[0], frame.size[1]);
    const placeheldBefore = placeheld.size;
    for (const id of frame.order) {
      drawItem(frame.items.get(id));
    }
    if (placeheld.size !== placeheldBefore) {
      settle();
    }
  }

  function drawItem(item) {
    const alpha = (item.c & 255) / 255;
    if (alpha <= 0 || item.w <= 0 || item.h <= 0) {
      return;
    }
    context.save();
    if (item.clip) {
      context.beginPath();
      context.rect(item.clip[0], item.clip[1], item.clip[2], item.clip[3]);
      context.clip();
    }
    context.translate(item.x, item.y);
    if (item.r) {
      context.rotate(-item.r * Math.PI / 180);
    }
    context.globalAlpha = alpha;
    if (item.k === KIND_LABEL) {
      drawLabel(item);
    } else {
      drawPicture(item);
    }
    context.restore();
  }

  function drawPicture(item) {
    const { w, h } = item;
    const texture = item.tex ? textures.get(item.tex) : null;
    const look = item.k === KIND_FILL ? 0 : item.pk;
    if (look === LOOK_OVERLAY) {
      context.globalAlpha *= OVERLAY_ALPHA;
    }
    context.save();
    if (item.fx || item.fy) {
      context.scale(item.fx ? -1 : 1, item.fy ? -1 : 1);
    }
    if (item.f < 1) {
      clipToFill(item);
    }
    if (texture) {
      // A picture made at run time shows once decoded; it is no drawing of the book.
      if (texture.complete && texture.naturalWidth > 0) {
        context.drawImage(texture, -w / 2, -h / 2, w, h);
      }
    } else if (item.k === KIND_FILL) {
      context.fillStyle = opaque(item.c);
      context.fillRect(-w / 2, -h / 2, w, h);
    } else {
      const drawing = fetchDrawing(item.s);
      if (drawing?.state === 'ready') {
        drawDrawing(item, drawing.image);
      } else {
        drawPlaceholder(item, look === LOOK_FRAME);
        placeheld.add(item.s);
      }
    }
    context.restore();
    if (look === LOOK_OVERLAY) {
      context.globalAlpha /= OVERLAY_ALPHA;
    }
    if (showNames && item.k !== KIND_FILL && !texture) {
      drawName(item);
    }
    if (item.cap) {
      drawCaption(item);
    }
  }

  // The drawing as large as the picture's rectangle holds it in its own proportions, centred: it fills a rectangle of
  // those proportions exactly. A colour other than white tints it.
  function drawDrawing(item, image) {
    const fit = Math.min(item.w / image.naturalWidth, item.h / image.naturalHeight);
    const width = image.naturalWidth * fit;
    const height = image.naturalHeight * fit;
    const rgb = item.c >>> 8;
    const source = rgb === 0xFFFFFF ? image : tintedCopy(item.s, image, rgb, width, height);
    context.drawImage(source, -width / 2, -height / 2, width, height);
  }

  // The drawing multiplied by the colour, its own alpha kept, made at about the size it is drawn on the screen (in
  // steps of a fifth, so that a picture that grows or shrinks makes a few copies, not one a frame) and kept for the
  // next frames.
  function tintedCopy(name, image, rgb, width, height) {
    const k = canvas.width / view.frame.size[0];
    const stepped = length => Math.max(1, Math.round(TINT_STEP ** Math.ceil(Math.log(Math.max(1, length * k)) / Math.log(TINT_STEP))));
    const copyWidth = stepped(width);
    const copyHeight = stepped(height);
    const key = `${name}|${rgb}|${copyWidth}|${copyHeight}`;
    let copy = tinted.get(key);
    if (!copy) {
      copy = document.createElement('canvas');
      copy.width = copyWidth;
      copy.height = copyHeight;
      const paint = copy.getContext('2d');
      paint.drawImage(image, 0, 0, copyWidth, copyHeight);
      paint.globalCompositeOperation = 'multiply';
      paint.fillStyle = `#${rgb.toString(16).padStart(6, '0')}`;
      paint.fillRect(0, 0, copyWidth, copyHeight);
      paint.globalCompositeOperation = 'destination-in';
      paint.drawImage(image, 0, 0, copyWidth, copyHeight);
      if (tinted.size >= MAX_TINTED_COPIES) {
        tinted.delete(tinted.keys().next().value);
      }
      tinted.set(key, copy);
    }
    return copy;
  }

  // A picture without a drawing, or whose drawing is still on its way: magenta stripes, so that it is plain to see. A
  // frame's stripes run round its edge only, so that what it marks still shows.
  function drawPlaceholder(item, edgeOnly) {
    const { w, h } = item;
    context.fillStyle = stripes();
    if (edgeOnly) {
      const band = Math.max(3, Math.min(8, Math.min(w, h) * 0.06));
      context.lineWidth = band;
      context.strokeStyle = context.fillStyle;
      context.strokeRect(-w / 2 + band / 2, -h / 2 + band / 2, w - band, h - band);
      return;
    }
    context.fillRect(-w / 2, -h / 2, w, h);
    context.strokeStyle = PLACEHOLDER_EDGE;
    context.lineWidth = Math.min(2, w / 4, h / 4);
    context.strokeRect(-w / 2 + 1, -h / 2 + 1, w - 2, h - 2);
  }

  function stripes() {
    if (!stripePattern) {
      const tile = document.createElement('canvas');
      tile.width = tile.height = STRIPE_TILE;
      const paint = tile.getContext('2d');
      paint.fillStyle = PLACEHOLDER_INK;
      paint.fillRect(0, 0, STRIPE_TILE, STRIPE_TILE);
      paint.strokeStyle = PLACEHOLDER_EDGE;
      paint.lineWidth = STRIPE_TILE / 4;
      paint.beginPath();
      for (const offset of [-STRIPE_TILE, 0, STRIPE_TILE]) {
        paint.moveTo(offset, STRIPE_TILE);
        paint.lineTo(offset + STRIPE_TILE, 0);
      }
      paint.stroke();
      stripePattern = context.createPattern(tile, 'repeat');
    }
    return stripePattern;
  }

  // What a player reads off a picture (a code, an arrow, a word on a plate): inside the place the drawing marks for it,
  // upright and unmirrored however the picture turns or mirrors, so that an arrow points where the game means and a
  // number reads the right way up.
  function drawCaption(item) {
    const { centre, size, lines, ink, halo } = layOutCaption(item, captionPlaces.get(item.s));
    context.save();
    context.translate(centre[0], centre[1]);
    if (item.r) {
      context.rotate(item.r * Math.PI / 180);
    }
    context.textAlign = 'center';
    context.textBaseline = 'middle';
    context.lineJoin = 'round';
    context.lineWidth = Math.max(3, size / 6);
    context.strokeStyle = 'rgba(255,255,255,0.9)';
    context.fillStyle = ink;
    const lineHeight = size * LINE_HEIGHT;
    let y = -(lines.length - 1) * lineHeight / 2;
    for (const line of lines) {
      if (halo) {
        context.strokeText(line, 0, y);
      }
      context.fillText(line, 0, y);
      y += lineHeight;
    }
    context.restore();
  }

  // Where a caption is written and how large, in the picture's own coordinates (before its turn). In its place (the
  // plate, paper or screen its drawing marks, scaled as the drawing is), as large as the place holds it and never larger,
  // in the ink the place's fill asks for. Without a place: in the middle of the picture, no larger than a label is
  // printed, dark on a light halo so that it reads on any tint; a stamp's (an overlay's) words run along its lower
  // edge, so that what it stamps stays readable. A picture turned on its side gives its words the place's height as
  // their width.
  function layOutCaption(item, place) {
    const { w, h } = item;
    const sideways = Math.abs(Math.sin((item.r || 0) * Math.PI / 180)) > Math.SQRT1_2;
    const upright = ([width, height]) => sideways ? [height, width] : [width, height];
    if (place) {
      const [viewWidth, viewHeight, x, y, width, height, light] = place;
      const k = Math.min(w / viewWidth, h / viewHeight);
      const cx = (x + width / 2 - viewWidth / 2) * k;
      const cy = (y + height / 2 - viewHeight / 2) * k;
      const box = upright([width * k * 0.92, height * k * 0.92]);
      const found = fit('caption', item.cap, box[0], box[1], box[1] / LINE_HEIGHT, 'bold ');
      return { centre: [item.fx ? -cx : cx, item.fy ? -cy : cy], box, placed: true, ink: light ? LIGHT_INK : DARK_INK, halo: false, ...found };
    }
    const stamp = item.pk === LOOK_OVERLAY;
    const largest = Math.min(UNPLACED_CAPTION_TEXT, Math.max(SMALLEST_TEXT, h * 0.55));
    const box = upright([w * 0.9, stamp ? Math.max(largest * LINE_HEIGHT, h * 0.3) : h * 0.9]);
    const found = fit('caption', item.cap, box[0], box[1], largest, 'bold ');
    const low = stamp ? (sideways ? w : h) / 2 - found.lines.length * found.size * LINE_HEIGHT / 2 : 0;
    return { centre: [0, low], box, placed: false, ink: DARK_INK, halo: true, ...found };
  }

  // Horizontal fills from the left, vertical from the bottom, radial clockwise from the top.
  function clipToFill(item) {
    const { w, h, f } = item;
    context.beginPath();
    if (item.m === 0) {
      context.rect(-w / 2, -h / 2, w * f, h);
    } else if (item.m === 1) {
      context.rect(-w / 2, h / 2 - h * f, w, h * f);
    } else {
      context.moveTo(0, 0);
      context.arc(0, 0, Math.hypot(w, h), -Math.PI / 2, -Math.PI / 2 + f * 2 * Math.PI);
      context.closePath();
    }
    context.clip();
  }

  // With ?names: the picture's name in its top left corner, on a light tag and never mirrored, so that it stays
  // readable; at least 12 pixels of a 720-pixel screen, and shortened with an ellipsis where the picture is narrow. A
  // skeleton's current animation shows on a tag of its own in the bottom left corner.
  function drawName(item) {
    const { w, h } = item;
    const size = Math.max(NAME_SIZE, 9 / scale);
    context.save();
    context.font = `${size}px system-ui, sans-serif`;
    context.textBaseline = 'top';
    context.textAlign = 'left';
    const room = Math.max(w - 4, size * 1.5);
    drawTag(fitted(item.s, room), -w / 2 + 2, -h / 2 + 2, size, 'rgba(255,255,255,0.72)', '#111');
    if (item.st) {
      drawTag(fitted(`\u25B6 ${item.st}`, room), -w / 2 + 2, h / 2 - size * 1.3 - 2, size, 'rgba(20,20,60,0.78)', '#fff');
    }
    context.restore();
  }

  function drawTag(text, x, y, size, back, ink) {
    view.pictures.tagsDrawn++;
    const width = context.measureText(text).width;
    context.fillStyle = back;
    context.fillRect(x, y, width + size * 0.5, size * 1.3);
    context.fillStyle = ink;
    context.fillText(text, x + size * 0.25, y + size * 0.15);
  }

  // The text as it fits the width, its end replaced by an ellipsis where it does not.
  function fitted(text, width) {
    if (context.measureText(text).width <= width) {
      return text;
    }
    let length = text.length - 1;
    while (length > 1 && context.measureText(`${text.slice(0, length)}\u2026`).width > width) {
      length--;
    }
    return `${text.slice(0, length)}\u2026`;
  }

  function drawLabel(item) {
    if (!item.t || item.z <= 0) {
      return;
    }
    const { lines, size } = fit('label', item.t, item.w, item.h, item.z, '');
    context.fillStyle = opaque(item.c);
    context.textBaseline = 'middle';
    context.textAlign = item.a === 1 ? 'left' : item.a === 2 ? 'right' : 'center';
    const x = item.a === 1 ? -item.w / 2 : item.a === 2 ? item.w / 2 : 0;
    const lineHeight = size * LINE_HEIGHT;
    let y = -(lines.length - 1) * lineHeight / 2;
    for (const line of lines) {
      context.fillText(line, x, y);
      y += lineHeight;
    }
  }

  // The text in its box, so that it never spills over a neighbour: wrapped at the largest size, up to the one given,
  // whose lines all fit, never smaller than a person reads; on one line when that is not much smaller (a button's label
  // reads best whole), and always when the text is a single word that fits on one line at a readable size (a title in
  // Japanese or Chinese). Lines break only where wrap allows. A text that does not fit at the smallest size is drawn at
  // that size and marked as not fitting. Leaves the context's font at the size found.
  function fit(kind, text, width, height, largest, weight) {
    const key = `${weight}|${largest}|${width}|${height}|${text}`;
    let found = fits.get(key);
    if (!found) {
      // A size that is not a number (a box of no size) is the smallest, so that the search below ends.
      found = fitAnew(text, width, height, largest > SMALLEST_TEXT ? largest : SMALLEST_TEXT, weight);
      if (fits.size > 500) {
        fits.clear();
      }
      fits.set(key, found);
    }
    context.font = `${weight}${found.size}px system-ui, sans-serif`;
    view.texts.push({ kind, text, box: [width, height], size: found.size, lines: found.lines.length, rows: found.lines, widths: found.widths, fits: found.fits });
    return found;
  }

  function fitAnew(text, width, height, largest, weight) {
    const fontOf = size => `${weight}${size}px system-ui, sans-serif`;
    const within = (lines, size) => lines.length * size * LINE_HEIGHT <= height + 0.5 && lines.every(line => context.measureText(line).width <= width + 0.5);
    let found;
    for (let size = largest; !found; size = Math.max(SMALLEST_TEXT, size * 0.92)) {
      context.font = fontOf(size);
      const lines = wrap(text, width);
      if (size === SMALLEST_TEXT || within(lines, size)) {
        found = { lines, size };
      }
    }
    if (found.lines.length > 1 && !text.includes('\n')) {
      context.font = fontOf(largest);
      const whole = Math.floor(largest * Math.min(1, 0.97 * width / context.measureText(text).width));
      const oneWord = !/\s/.test(text);
      context.font = fontOf(whole);
      if (whole >= SMALLEST_TEXT && (oneWord || whole * ONE_LINE_AT_MOST_SMALLER >= found.size) && within([text], whole)) {
        found = { lines: [text], size: whole };
      }
    }
    context.font = fontOf(found.size);
    found.widths = found.lines.map(line => context.measureText(line).width);
    found.fits = within(found.lines, found.size);
    return found;
  }

  // Breaks text into lines that fit the width in the context's font, at spaces and between the characters of a word of a
  // script written without spaces; never inside a word of a script written with spaces, nor inside a sequence of marks.
  // A part wider than a line keeps its line and reaches past it.
  function wrap(text, width) {
    const lines = [];
    const fitsLine = line => context.measureText(line).width <= width;
    for (const paragraph of text.split('\n')) {
      let line = '';
      for (const unit of unitsOf(paragraph)) {
        const joined = line ? `${line} ${unit.text}` : unit.text;
        if (fitsLine(joined)) {
          line = joined;
        } else if (!unit.pieces) {
          if (line) {
            lines.push(line);
          }
          line = unit.text;
        } else {
          // An unspaced word goes on from the line it starts on, between its characters.
          let start = line ? `${line} ` : '';
          for (const piece of unit.pieces) {
            if (start === '' || fitsLine(start + piece)) {
              start += piece;
            } else {
              lines.push(start.trimEnd());
              start = piece;
            }
          }
          line = start;
        }
      }
      lines.push(line);
    }
    return lines;
  }

  // The parts of a line of text that a break never falls inside: a word, and a run of marks written with spaces between
  // them (digits, arrows, signs, the single letters of a code), which is one sequence. A word of a script written without
  // spaces (Chinese, Japanese) has pieces: its characters, each run of digits, marks or Latin letters whole, and a mark
  // that belongs to the character before it (ー, 。, a small kana) kept with that character.
  function unitsOf(paragraph) {
    const units = [];
    let inSequence = false;
    for (const word of paragraph.split(' ')) {
      if (!word) {
        continue;
      }
      const mark = !LETTER.test(word) || (/^\p{L}$/u.test(word) && !UNSPACED.test(word));
      if (mark && inSequence) {
        units[units.length - 1].text += ` ${word}`;
        continue;
      }
      inSequence = mark;
      units.push({ text: word, pieces: !mark && UNSPACED.test(word) ? piecesOf(word) : null });
    }
    return units;
  }

  function piecesOf(word) {
    const pieces = [];
    let lastUnspaced = true;
    for (const character of word) {
      const unspaced = UNSPACED.test(character);
      if (pieces.length > 0 && (NO_LINE_START.test(character) || (!unspaced && !lastUnspaced))) {
        pieces[pieces.length - 1] += character;
      } else {
        pieces.push(character);
      }
      lastUnspaced = unspaced;
    }
    return pieces;
  }

  // The colour without its alpha, which the item's drawing applies as a whole.
  function opaque(rgba) {
    return `rgb(${rgba >>> 24},${(rgba >>> 16) & 255},${(rgba >>> 8) & 255})`;
  }

  function css(rgba) {
    return `rgba(${rgba >>> 24},${(rgba >>> 16) & 255},${(rgba >>> 8) & 255},${(rgba & 255) / 255})`;
  }

  // Input ---------------------------------------------------------------------------------------------------------

  function screenPoint(event) {
    const box = canvas.getBoundingClientRect();
    const [width, height] = view.frame.size;
    const x = Math.min(width, Math.max(0, (event.clientX - box.left) * width / box.width));
    const y = Math.min(height, Math.max(0, (event.clientY - box.top) * height / box.height));
    return { x: Math.round(x * 10) / 10, y: Math.round(y * 10) / 10 };
  }

  function sendPendingMove() {
    if (pendingMove) {
      send({ t: 'move', x: pendingMove.x, y: pendingMove.y });
      pendingMove = null;
    }
  }

  canvas.addEventListener('pointerdown', event => {
    if (!event.isPrimary || (event.pointerType === 'mouse' && event.button !== 0)) {
      return;
    }
    event.preventDefault();
    canvas.setPointerCapture(event.pointerId);
    sendPendingMove();
    pressed = true;
    const at = screenPoint(event);
    send({ t: 'down', x: at.x, y: at.y });
  });

  canvas.addEventListener('pointermove', event => {
    // A mouse hovers; a finger or pen only drags.
    if (event.isPrimary && (pressed || event.pointerType === 'mouse')) {
      pendingMove = screenPoint(event);
    }
  });

  const release = event => {
    if (!event.isPrimary || !pressed) {
      return;
    }
    sendPendingMove();
    pressed = false;
    const at = screenPoint(event);
    send({ t: 'up', x: at.x, y: at.y });
  };
  canvas.addEventListener('pointerup', release);
  canvas.addEventListener('pointercancel', release);
  canvas.addEventListener('contextmenu', event => event.preventDefault());

  // The back key: it closes what a device would close first (an advert, the game service's screen, the permission
  // question, which it answers no), and otherwise reaches the game.
  function back() {
    const overlay = view.frame.overlay;
    if (overlay.advert !== 'none') {
      send({ t: 'closeAdvert' });
    } else if (overlay.screen !== 'none') {
      send({ t: 'closeScreen' });
    } else if (overlay.permission) {
      send({ t: 'answer', granted: false });
    } else {
      send({ t: 'back' });
    }
  }

  window.addEventListener('keydown', event => {
    if (event.key === 'Escape' && !event.repeat) {
      event.preventDefault();
      back();
    }
  });
  $('back').addEventListener('click', back);
  $('advert-close').addEventListener('click', () => send({ t: 'closeAdvert' }));
  $('permission-allow').addEventListener('click', () => send({ t: 'answer', granted: true }));
  $('permission-deny').addEventListener('click', () => send({ t: 'answer', granted: false }));
  $('service-close').addEventListener('click', () => send({ t: 'closeScreen' }));
  $('note-ok').addEventListener('click', () => {
    urlsSeen = view.frame.overlay.urlCount;
    quitSeen = view.frame.overlay.quit;
    try {
      localStorage.setItem(notesKey, JSON.stringify({ urlsSeen, quitSeen }));
    } catch {
      // A page without storage forgets the dismissal at its next load, nothing more.
    }
    $('note').hidden = true;
  });

  // The language the game spoke when this page last saw it, so that a reload speaks it before the first frame.
  function storedLanguage() {
    try {
      return localStorage.getItem('roomescape.language');
    } catch {
      return null;
    }
  }

  function readDismissed() {
    try {
      const stored = JSON.parse(localStorage.getItem(notesKey) ?? '{}');
      return { urlsSeen: Number(stored.urlsSeen) || 0, quitSeen: stored.quitSeen === true };
    } catch {
      return { urlsSeen: 0, quitSeen: false };
    }
  }

  // The platform stand-ins ----------------------------------------------------------------------------------------

  function showOverlay(overlay) {
    shownOverlay = overlay;
    if ($('banner').hidden === overlay.banner) {
      $('banner').hidden = !overlay.banner;
      layout();
    }

    const advert = overlay.advert !== 'none';
    $('advert').hidden = !advert;
    if (advert) {
      const rewarded = overlay.advert === 'rewarded';
      $('advert-title').textContent = say(rewarded ? 'rewarded' : 'advert');
      $('advert-countdown').textContent = !rewarded ? ''
        : overlay.rewardPaid ? say('rewardEarned') : say('rewardIn', overlay.secondsLeft);
    }

    $('permission').hidden = !overlay.permission;
    $('permission-name').textContent = overlay.permission && words ? words.permission(language, overlay.permission) : overlay.permission ?? '';

    const screen = overlay.screen !== 'none';
    $('service').hidden = !screen;
    if (screen) {
      $('service-title').textContent = say(overlay.screen === 'achievements' ? 'achievements' : 'leaderboard');
      const list = $('service-lines');
      list.replaceChildren(...(overlay.lines.length ? overlay.lines : [say('nothingYet')]).map(line => {
        const entry = document.createElement('li');
        entry.textContent = line;
        return entry;
      }));
    }

    const notes = [];
    // A new run counts its addresses from 0 again.
    if (overlay.urlCount < urlsSeen) {
      urlsSeen = 0;
    }
    if (overlay.url && overlay.urlCount > urlsSeen) {
      notes.push(say('opened', overlay.url));
    }
    if (overlay.quit && !quitSeen) {
      notes.push(say('quit'));
    }
    $('note').hidden = notes.length === 0;
    $('note-text').textContent = notes.join(' ');
  }

  // The status line says one of the page's words, by its key, so that it follows a change of language.
  function showStatus(key) {
    statusKey = key;
    const status = $('status');
    status.hidden = !key;
    status.textContent = key ? say(key) : '';
  }

  // The page speaks the game's language: its buttons, notices, stand-ins and status line, and the glyphs of its text.
  function speak(tag) {
    language = words ? words.known(tag) : 'en';
    try {
      localStorage.setItem('roomescape.language', language);
    } catch {
      // A page without storage starts in the browser's language next time, nothing more.
    }
    document.documentElement.lang = language;
    for (const element of document.querySelectorAll('[data-word]')) {
      element.textContent = say(element.dataset.word);
    }
    for (const element of document.querySelectorAll('[data-word-title]')) {
      element.title = say(element.dataset.wordTitle);
    }
    for (const element of document.querySelectorAll('[data-word-label]')) {
      element.setAttribute('aria-label', say(element.dataset.wordLabel));
    }
    const mute = $('mute');
    mute.textContent = say(mute.getAttribute('aria-pressed') === 'true' ? 'soundOff' : 'soundOn');
    showStatus(statusKey);
    if (shownOverlay) {
      showOverlay(shownOverlay);
    }
    dirty = true;
  }

  function say(key, value) {
    return words ? words.say(language, key, value) : key;
  }

  // Sound: made by the page's sound player from each clip's recipe ------------------------------------------------

  function playSounds(sounds) {
    for (const event of sounds ?? []) {
      view.soundsHeard++;
      sound.handle(event);
    }
  }

  speak(storedLanguage() ?? navigator.language);
  // The page names the drawings of the place the game showed when it was loaded, as the first frame will, so that they
  // come while the page connects: the version first, then the names.
  const named = document.querySelector('meta[name="roomescape-pictures"]')?.content.split(' ').filter(Boolean) ?? [];
  if (named.length > 0) {
    announce({ v: named[0], names: named.slice(1) });
  }
  layout();
  addEventListener('resize', layout);
  connect();
  requestAnimationFrame(tick);
})();
